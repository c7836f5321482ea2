using Engine;

namespace Pawnara;

/// <summary>The menu's screens the online popups lead to: the loading cover, the not-enough-coins prompt and the heroes screen.</summary>
public sealed record OnlineSetupScreens(SceneObject Loading, PW_InsufficientCoinGem? Prompt, PW_HerosScreenScript? Heroes);
