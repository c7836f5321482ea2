using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Platform;

/// <summary>
/// The store's own confirmation sheet, drawn above everything the game shows: the product, its
/// price and the account, with "Buy" and "Cancel". It takes every touch while it is up and is
/// gone once either button is pressed.
/// </summary>
public static class BillingSheet
{
    public const string ObjectName = "PlatformPurchaseSheet";
    public const string BuyName = "Buy";
    public const string CancelName = "Cancel";

    private static readonly Rgba Ink = new(0.13f, 0.13f, 0.16f);
    private static readonly Rgba BuyOutline = new(0.05f, 0.36f, 0.13f);
    private static readonly Rgba Muted = new(0.42f, 0.42f, 0.48f);
    private static readonly Rgba PressedTint = new(0.8f, 0.8f, 0.8f);

    public static bool IsShowing => World.Current.FindRoot(ObjectName) is { IsDestroyed: false };

    public static void Show(BillingProduct product, Action onBuy, Action onCancel)
    {
        var root = UiBuilder.Node(null, ObjectName);
        root.SurviveSceneLoads();
        UiBuilder.Panel(root, 1000, true);
        var dim = UiBuilder.Sprite(root, "Dim", "overlay_dim", UiBuilder.ScreenWidth, UiBuilder.ScreenHeight, 0, new Vector2(360, 640));
        dim.Colour = new Rgba(0, 0, 0, 0.55f);
        dim.Object.AddComponent<TouchArea>();
        var card = UiBuilder.Sprite(root, "Card", "white_square", 720, 430, 1, new Vector2(360, 1065)).Object;
        Text(card, "Store", "Pawnara Store", 28, new Vector2(0, -175), Muted);
        Text(card, "Product", product.Title, 40, new Vector2(0, -118), Ink);
        Text(card, "Price", product.Price, 48, new Vector2(0, -52), Ink);
        Text(card, "Account", "Local test account · no real money is charged", 22, new Vector2(0, 6), Muted);
        Choice(card, BuyName, "btn_green", "Buy", new Vector2(0, 86), CaptionStyle.Outlined(Rgba.White, BuyOutline), () => Close(root, onBuy));
        Choice(card, CancelName, "btn_grey", "Cancel", new Vector2(0, 170), CaptionStyle.Plain(Ink), () => Close(root, onCancel));
    }

    private static void Close(SceneObject root, Action then)
    {
        if (root.IsDestroyed)
            return;
        root.Destroy();
        then();
    }

    /// <summary>
    /// A full-width choice: dark ink on the light grey plate; on the green one white edged in
    /// deep green, since plain white on that light green could hardly be read.
    /// </summary>
    private static void Choice(SceneObject card, string name, string sprite, string caption, Vector2 at, CaptionStyle style, Action onTap)
    {
        var button = UiBuilder.Button(card, name, sprite, 560, 76, 2, at, 0.96f, PressedTint);
        button.Clicked += _ => onTap();
        UiBuilder.Label(button.Object, "Caption", caption, 34, 3, style, new Vector2(0, -3));
    }

    private static Label Text(SceneObject parent, string name, string text, int size, Vector2 at, Rgba colour) =>
        UiBuilder.Label(parent, name, text, size, 2, CaptionStyle.Plain(colour), at);
}
