namespace Formicary.Game.Colony;

/// <summary>Why something cannot be done. Up to <see cref="Space"/> they name what is short.</summary>
public enum Notice
{
    Drones,
    Eggs,
    Larvae,
    Workers,
    Soldiers,
    Protein,
    Sugar,
    Material,
    Lice,
    Mushrooms,
    Space,
    ComeBackLater,
    RivalsFighting,
    PreparingFight,
    AntsReturning,
    UnderConstruction,
    Coins,
}

/// <summary>The popup that shows a notice and closes by itself. Its screen is built by <c>ErrorPopUpControlBuilder</c>.</summary>
public sealed class ErrorPopUpControl : Component
{
    private const float Seconds = 2;

    private static readonly string[] Texts =
    [
        "雄蚁", "蚁卵", "幼蚁", "工蚁", "兵蚁", "蛋白质", "糖类", "材料", "虱子", "蘑菇", "空间",
        "待会再来", "AI战斗进行中", "准备战斗", "蚂蚁回来了", "...正在建造中", "硬币",
    ];

    /// <summary>The noun that follows <see cref="notEnough"/>.</summary>
    public required Label errorMessage { get; init; }
    public required Label notEnough { get; init; }
    public required Label other { get; init; }

    /// <summary>Closes the popup a while after the last notice, so that a timer never cuts a later notice short.</summary>
    private Countdown? closing;

    public void ShowErrorMessage(Notice type)
    {
        Owner.Show();
        var isShortage = type <= Notice.Space;
        other.Active = !isShortage;
        if (isShortage)
        {
            errorMessage.Active = notEnough.Active = true;
        }

        if (Enum.IsDefined(type))
        {
            (isShortage ? errorMessage : other).Text = Texts[(int)type];
        }

        // A notice gets its full time to be read even when it follows another one closely.
        closing ??= new Countdown(Seconds, () => Owner.Active = errorMessage.Active = notEnough.Active = other.Active = false);
        closing.Start();
    }
}
