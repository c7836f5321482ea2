namespace Pawnara;

/// <summary>The parts the online and friends popups are built of: the colour row with its heroes and the fee row with its arrows.</summary>
public static class OnlineSetupBuilder
{
    private static readonly string[] ColourNames = ["Blue", "Red", "Green", "Yellow"];

    /// <summary>Four colour columns, each a hero above its round button, with the chosen frame where marks are wanted.</summary>
    public static void ColourRow(SceneObject card, OnlineSetupPopup popup, float y, bool marks, Action<int, SceneObject>? markMade = null)
    {
        var buttons = new Button[4];
        var heroes = new SkeletonAnimator[4];
        for (var i = 0; i < 4; i++)
        {
            var name = ColourNames[i];
            var x = -228 + i * 152;
            if (marks)
                markMade?.Invoke(i, UiBuilder.Sprite(card, "m_" + name + "Selected", "selected_bg", 146, 270, 2, new Vector2(x, y - 70)).Object);
            heroes[i] = HeroSkeletons.Place(card, "m_Skeleton_Char_" + name, x, y - 57, 128, 150, 5);
            buttons[i] = Theme.Button(card, "m_" + name + "Button", "btn_circle_" + name.ToLowerInvariant(), 104, 104, 4, new Vector2(x, y));
        }
        popup.m_BlueButton = buttons[0];
        popup.m_RedButton = buttons[1];
        popup.m_GreenButton = buttons[2];
        popup.m_YellowButton = buttons[3];
        popup.m_Skeleton_Char_Blue = heroes[0];
        popup.m_Skeleton_Char_Red = heroes[1];
        popup.m_Skeleton_Char_Green = heroes[2];
        popup.m_Skeleton_Char_Yellow = heroes[3];
    }

    /// <summary>The fee between its arrows on the left, what it wins (or costs) on the right.</summary>
    public static void FeeRow(SceneObject card, OnlineSetupPopup popup, float y)
    {
        Theme.Heading(card, "lbl_Entry", "Entry Fee", 34, 4, new Vector2(-140, y - 90), 300);
        UiBuilder.Sliced(card, "m_EntryBg", "panel_inner", 330, 100, 2, new Vector2(-140, y));
        popup.m_DecButton = Theme.IconButton(card, "m_DecButton", "btn_circle_red", "icon_minus", 84, 4, new Vector2(-262, y));
        popup.m_IncButton = Theme.IconButton(card, "m_IncButton", "btn_circle_green", "icon_plus", 84, 4, new Vector2(-18, y));
        // The coin keeps to the left of the space between the arrows and the fee to the right of it,
        // a grouped five-figure fee shrinking to fit rather than running into the coin.
        UiBuilder.Sprite(card, "sprt_EntryCoin", "coin_icon", 40, 40, 4, new Vector2(-197, y));
        popup.lbl_EntryValue = Theme.Heading(card, "lbl_EntryValue", "50", 38, 4, new Vector2(-118, y - 2), 104);
        popup.lbl_EntryValue.Overflow = LabelOverflow.ShrinkLine;
        UiBuilder.Sliced(card, "m_PrizeBg", "panel_inner", 230, 130, 2, new Vector2(170, y - 10));
        UiBuilder.Sprite(card, "sprt_PrizeCoin", "Coins", 60, 60, 4, new Vector2(100, y - 10));
        popup.lbl_WinPrice = Theme.Heading(card, "lbl_WinPrice", "", 34, 4, new Vector2(195, y - 10), 150);
        popup.lbl_WinPrice.SetSize(150, 100);
    }

    /// <summary>The parts every online popup has, wired to the scene's screens.</summary>
    public static void Common(SceneObject card, OnlineSetupPopup popup, int w, int h, OnlineSetupScreens screens)
    {
        popup.m_CloseButton = Theme.CloseButton(card, "m_CloseButton", w, h);
        popup.m_SkinsButton = SkinsButtonBuilder.Build(card, w, h);
        popup.m_LoadingScreen = screens.Loading;
        popup.insufficientCoinGem = screens.Prompt;
        popup.herosScreenScript = screens.Heroes;
    }
}
