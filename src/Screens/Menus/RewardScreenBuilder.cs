/*
 * Builds the panel that gives rewards for videos and the shop that sells them for coins, with one
 * result text shared by both. Video buttons go to GameLogic.ShowAd and shop buttons to
 * RewardScreen.Purchase, each with its own reward or item. Both panels use the same card layout.
 * The RewardScreen attached to the shop receives the widgets it must change during a purchase,
 * while the properties expose the rest.
 */
namespace Formicary.Screens;

/// <summary>The two places that give boosts: for a video, or for coins. It feeds <see cref="RewardScreen"/>.</summary>
internal sealed class RewardScreenBuilder
{
    private const string ScoreWarning = "换取蚂蚁或物资会让本局分数归零。";

    public RewardScreenBuilder()
    {
        // Made before the list so that the property and the card in the grid hold the same button.
        NoAdsVideo = Watch(VideoReward.NoAds);
        Widget[] videos =
        [
            Offer(ShopItem.Workers, Watch(VideoReward.Workers)),
            Offer(ShopItem.Sugar, Watch(VideoReward.Sugar)),
            Offer(ShopItem.Protein, Watch(VideoReward.Protein)),
            Offer(ShopItem.Material, Watch(VideoReward.Material)),
            Offer(Art.Icons.Coin, $"{AdManager.CoinBoost} 金币", Watch(VideoReward.Coins)),
            Offer(ShopItem.NoAds, NoAdsVideo),
        ];
        Videos = Dialog.Closable("奖励", Ui.Text("看完一段五秒的短片，就能得到一份奖励。", 20), Ui.Grid(3, 10, videos), Ui.Note(ScoreWarning));
        Shop = BuildShop();

        // The result shows over whichever of the two panels is open, and for as long as its text does.
        var backing = new Widget { Skin = Art.Skins.Plaque, Stretch = Stretch.Both, Active = false };
        ResultText.Attach(new Visibility(() => backing.Show(), backing.Hide));
        Result = new OverTitles(new Widget { Holds = [backing, ResultText] });
    }

    public Modal Videos { get; }
    public Modal Shop { get; }
    public Button NoAdsVideo { get; }
    public Widget Result { get; }
    public Label ResultText { get; } = new("", 22) { Bold = true, Padding = new Vector2(22, 8), Active = false };
    public Label Coins { get; } = Ui.Strong("0");

    /// <summary>
    /// The name carries the reward, which lets one of these otherwise identical buttons be found in
    /// the widget tree.
    /// </summary>
    private static Button Watch(VideoReward reward) =>
        Buttons.Green("看短片", () => GameLogic.instance.ShowAd(reward), Art.Icons.Video).Named($"Video {reward}");

    /// <summary>
    /// Looks up picture and wording by item and leaves the layout to the other overload; the coin
    /// reward has no shop item and calls that one directly.
    /// </summary>
    private static Widget Offer(ShopItem item, Widget button) => Offer(RewardScreen.rewardSprites[item], Describe(item), button);

    private static Widget Offer(Picture icon, string name, Widget button) =>
        Ui.Card(Ui.Column(4, Ui.Icon(icon, 64), Ui.Strong(name, 20), button)).Sized(196);

    /// <summary>
    /// The amounts come from AdManager's constants, so the cards follow a change there. The last
    /// arm serves NoAds, but it would also catch a new item, which therefore needs an arm of its
    /// own.
    /// </summary>
    private static string Describe(ShopItem item) => item switch
    {
        ShopItem.Workers => $"{AdManager.AntBoost} 工蚁",
        ShopItem.Soldiers => $"{AdManager.AntBoost} 兵蚁",
        ShopItem.Sugar => $"{AdManager.FoodBoost} 糖类",
        ShopItem.Protein => $"{AdManager.FoodBoost} 蛋白质",
        ShopItem.Material => $"{AdManager.MaterialBoost} 材料",
        _ => "本局不再插播",
    };

    private Modal BuildShop()
    {
        // NoAds must stay last, because the tick for it is added to the last card below.
        ShopItem[] items = [ShopItem.Workers, ShopItem.Soldiers, ShopItem.Sugar, ShopItem.Protein, ShopItem.Material, ShopItem.NoAds];
        // The captions start empty; the buttons go to RewardScreen keyed by item, so it can
        // address each one.
        var offers = items.ToDictionary(
            item => item, item => Buttons.Green("", () => RewardScreen.instance.Purchase(item), Art.Icons.Coin).Named($"Buy {item}"));
        // The list is needed: a lazy query would build new cards on each enumeration, and the tick
        // would land on a card that is not in the grid.
        var cards = items.Select(item => Offer(item, offers[item])).ToList();
        var adFree = cards[^1].Add(Ui.Icon(Art.Icons.Check, 44).At(Anchors.TopRight));
        var list = new ScrollView { Holds = [Ui.Grid(3, 10, cards)] };

        var bought = Ui.Icon(null, 56);
        var flash = new Widget { Skin = Art.Skins.Fill, Stretch = Stretch.Both };
        // The receipt holds the card and a stretched fill over the same area; RewardScreen gets
        // the group, the icon and the fill separately.
        var receipt = new Widget { Holds = [Ui.Card(Ui.Row(Ui.Text("已购买"), bought)).Wide(), flash] }.Wide();
        var stall = Ui.Column(
            8,
            Ui.Illustration(Art.Illustrations.Market, 350),
            Ui.Fact(Art.Icons.Coin, "你的金币", Coins),
            Ui.Note($"在「奖励」里看短片可以得到金币。\n{ScoreWarning}"),
            new Widget { Height = 76, Holds = [receipt] }.Wide());

        var failure = Ui.Text();
        var failureWindow = Ui.Card(Ui.Column(failure, Buttons.Plain("好", () => RewardScreen.instance.CloseErrorWindow())));
        // The failure window sits in the row beside the list, and RewardScreen holds both.
        var shop = Dialog.Closable("商店", Ui.Row(20, stall, list, failureWindow));
        // The close button is searched for by name in the finished tree, so this must follow the
        // building of the dialog. First throws if no widget bears that name.
        return shop.Having(new RewardScreen
        {
            offers = offers,
            boughtTempAdfree = adFree,
            closeButton = shop.Tree().First(item => item.Name == Dialog.CloseButton),
            storeScrollView = list,
            purchaseFailedWindow = failureWindow,
            purchaseFailedText = failure,
            purchaseAnimGroup = receipt,
            pA_Item = bought,
            pa_Foreground = flash,
        });
    }
}
