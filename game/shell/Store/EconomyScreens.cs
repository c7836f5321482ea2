namespace Pawnara;

/// <summary>
/// The economy's popups of one scene, built together and wired to each other: the store, the
/// not-enough prompt that opens it, and the daily reward screen. All start hidden.
/// </summary>
public sealed record EconomyScreens(PW_StoreScreenScript Store, PW_InsufficientCoinGem Prompt, PW_DailyRewardScript Daily)
{
    public const int DailyDepth = 150;
    public const int StoreDepth = 200;
    public const int PromptDepth = 220;

    /// <summary>Builds the three under the scene's root, the store reporting through the scene's alert popup.</summary>
    public static EconomyScreens Build(SceneObject root, PW_AlertPopup? alertPopup)
    {
        var store = PW_StoreScreenScript.Build(root, StoreDepth, alertPopup);
        var prompt = PW_InsufficientCoinGem.Build(root, PromptDepth, store);
        var daily = PW_DailyRewardScript.Build(root, DailyDepth);
        return new EconomyScreens(store, prompt, daily);
    }
}
