namespace Formicary.Game.Rewards;

/// <summary>What coins can buy.</summary>
public enum ShopItem
{
    Workers,
    NoAds,
    Sugar,
    Protein,
    Material,
    Soldiers,
    Revive,
}

/// <summary>The wallet. Its coins live in the preferences and outlast every game.</summary>
public sealed class CoinManager : Controller<CoinManager>
{
    public const string coinID = "cMain";

    public const int PriceWorkerAnts = 10;
    public const int PricesoldierAnts = 20;
    public const int PriceAds = 10;
    public const int PriceCHD = 10;
    public const int PriceProt = 15;
    public const int PriceMat = 15;
    public const int PriceRevive = 10;

    public required Label coinText { get; init; }
    public required Label revivecoinText { get; init; }

    public int Coins { get; set => field = Math.Max(0, value); }

    public static int? PriceOf(ShopItem item) => item switch
    {
        ShopItem.Workers => PriceWorkerAnts,
        ShopItem.NoAds => PriceAds,
        ShopItem.Sugar => PriceCHD,
        ShopItem.Protein => PriceProt,
        ShopItem.Material => PriceMat,
        ShopItem.Soldiers => PricesoldierAnts,
        ShopItem.Revive => PriceRevive,
        _ => null,
    };

    public void LoadCoins() => Coins = Preferences.Current.GetInt(coinID, Coins);

    public void SaveCoins()
    {
        Preferences.Current.Set(coinID, Coins);
        Preferences.Current.Save();
    }

    public void DisplayCoins() => coinText.Text = revivecoinText.Text = Coins.Text();

    /// <summary>Pays for an item. The lower count is stored with the next save, together with what it bought.</summary>
    /// <returns>False when the coins do not reach.</returns>
    public bool PurchaseItems(ShopItem selection)
    {
        if (PriceOf(selection) is not { } price || Coins < price)
        {
            return false;
        }

        Coins -= price;
        DisplayCoins();
        return true;
    }

    protected override void Start() => LoadCoins();
}

/// <summary>A wallet as a record. The count is kept in the preferences instead.</summary>
public sealed record ShopInventory(int coins);
