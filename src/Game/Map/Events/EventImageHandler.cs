/*
 * Draws one biome at random each time it is shown, and puts that biome's first picture beside the
 * text with the same number.
 */
namespace Formicary.Game.Map;

/// <summary>Shows a random biome and says what can be found in it.</summary>
public sealed class EventImageHandler : Component
{
    /// <summary>By biome number.</summary>
    private static readonly string[] tileDescribtions =
    [
        "在这片草地上，你可以找到谷物、蚱蜢和盾虫",
        "在这片森林里你可以找到水果、材料和蜘蛛",
        "在这片森林里你可以找到很多材料，还有杏仁、核桃，有时甚至能找到毛毛虫",
        "在这片森林里，你可以找到很多蜂蜜和材料，但也有很多蜜蜂",
        "在这些灌木丛中，你可以找到蜜露和蝴蝶，但有时甚至会发现虱子和死鸟",
        "在这些花朵之间，你可以找到树莓、瓢虫和蚱蜢",
        "在这里你可以找到醋栗、腰果、螳螂，有时甚至还有虱子",
        "在这些房子里，你可以找到糖果、虫子、毛毛虫，有时甚至能找到蘑菇",
        "在这座山上，有鹿甲虫和树蜂幼虫，也有鸟类，有时甚至还有蘑菇",
        "在这个露营地，你可以找到面包屑和饼干，但也有很多虫子",
        "有时你可以在这片土地上找到少量的糖或坚果",
        "这里找不到任何有价值的东西",
    ];

    public required Sprite currentImage { get; init; }
    public required Label describtionHolder { get; init; }

    protected override void OnShown()
    {
        // One number indexes both lists, so the texts must keep the order of Biome.All and must
        // not outnumber it. The upper bound is exclusive: with twelve texts the draw gives 0 to
        // 11.
        var biome = Dice.Range(0, tileDescribtions.Length);
        currentImage.Picture = Biome.All[biome].Pictures[0];
        describtionHolder.Text = tileDescribtions[biome];
    }
}
