/*
 * Sells boosts for coins. Purchase has CoinManager take the price, then AdManager grant the boost,
 * and plays an animation if the shop is shown. Each showing rewrites the captions and clears what
 * the last visit left, while Update fades the flash frame by frame.
 */
namespace Formicary.Game.Rewards;

/// <summary>The shop. Its screen is built by <c>RewardScreenBuilder</c>.</summary>
public sealed class RewardScreen : Controller<RewardScreen>, IFrameListener
{
    /// <summary>
    /// PurchaseAnim indexes this without a check, so every item sold while the shop is shown needs
    /// an entry.
    /// </summary>
    public static readonly IReadOnlyDictionary<ShopItem, Picture> rewardSprites = new Dictionary<ShopItem, Picture>
    {
        [ShopItem.Workers] = Art.Icons.Worker,
        [ShopItem.NoAds] = Art.Icons.NoAds,
        [ShopItem.Sugar] = Art.Icons.Sugar,
        [ShopItem.Protein] = Art.Icons.Protein,
        [ShopItem.Material] = Art.Icons.Material,
        [ShopItem.Soldiers] = Art.Icons.Soldier,
        [ShopItem.Revive] = Art.Icons.Revive,
    };

    private const string coins = "金币";

    /// <summary>The buttons that buy, each captioned with its price.</summary>
    public required IReadOnlyDictionary<ShopItem, Button> offers { get; init; }

    /// <summary>Says that interstitials are off.</summary>
    public required SceneObject boughtTempAdfree { get; init; }
    public required SceneObject closeButton { get; init; }
    public required SceneObject storeScrollView { get; init; }
    public required SceneObject purchaseFailedWindow { get; init; }
    public required Label purchaseFailedText { get; init; }
    public required SceneObject purchaseAnimGroup { get; init; }
    public required Sprite pA_Item { get; init; }

    /// <summary>The flash over the bought item, which fades within a second.</summary>
    public required SceneObject pa_Foreground { get; init; }

    private Button removeAdsSingle => offers[ShopItem.NoAds];

    public void Purchase(ShopItem selection)
    {
        // A true result means the coins are already deducted; on false the count is unchanged and
        // nothing is granted.
        if (!CoinManager.instance.PurchaseItems(selection))
        {
            AdManager.adInstance.ShowInfo("<color=red>没有足够的金币</color>");
            return;
        }

        PlayPurchaseAnimation(selection);
        AdManager.adInstance.GetRewards(selection);
        // Has to follow GetRewards: buying NoAds turns showAds off there, and only then can the
        // offer be disabled and the notice shown.
        ShowAdFreedom();
    }

    public void CloseErrorWindow()
    {
        storeScrollView.Active = closeButton.Active = true;
        purchaseFailedText.Text = "";
        purchaseFailedWindow.Hide();
    }

    /// <summary>The revive is bought from the game-over screen, with the shop closed, and so without this.</summary>
    public void PlayPurchaseAnimation(ShopItem selection)
    {
        if (IsShown)
        {
            FadeImage();
            PurchaseAnim(selection);
        }
    }

    public void PurchaseAnim(ShopItem selection)
    {
        pA_Item.Picture = rewardSprites[selection];
        purchaseAnimGroup.Show();
        GameLogic.instance.purchaseSound.Play();
    }

    public void FadeImage() => pa_Foreground.Alpha = 1;

    /// <summary>
    /// Losing the frame's seconds from 1 takes one second in all; Max stops a last step such as
    /// 0.01 - 0.02 at 0.
    /// </summary>
    public void Update() => pa_Foreground.Alpha = MathF.Max(0, pa_Foreground.Alpha - Time.Delta);

    protected override void OnShown()
    {
        foreach (var (item, button) in offers)
        {
            // The price comes from the same PriceOf that PurchaseItems charges by, so Workers
            // reads "10 金币".
            button.Caption.Text = $"{CoinManager.PriceOf(item)} {coins}";
        }

        purchaseAnimGroup.Hide();
        ShowAdFreedom();
        CoinManager.instance.DisplayCoins();
        // Also reactivates the scroll view and the close button.
        CloseErrorWindow();
    }

    private void ShowAdFreedom()
    {
        removeAdsSingle.Interactable = AdManager.adInstance.showAds;
        boughtTempAdfree.Active = !removeAdsSingle.Interactable;
    }
}
