/*
 * Presses the four buttons of a TauntTestingScripts column and checks which clips reach a
 * recording audio backend. The constructor sets up the backend, one pack with its taunt set, the
 * clips and the game manager, then assigns the buttons before it steps a frame. A test picks skin
 * and pack with SetValues before pressing.
 */
using Engine;
using Engine.Widgets;
using Pawnara;

namespace PawnaraTests.Catalogues;

public sealed class TauntTestingScriptsTests : IDisposable
{
    private readonly TestWorld t = new();
    private readonly RecordingAudio audio = new();
    private readonly TauntTestingScripts column;

    public TauntTestingScriptsTests()
    {
        t.World.Audio.Backend = audio;
        t.AddResource("R_Pawnara/Packs", """{"Packs":[{"ID":"IGH-001","TauntId":"TNT-001","Skins":"1,2,3,4"}]}""");
        // The pack lists skins 1 to 4 but only "2" has an entry here, which leaves "4" for the
        // case without one. The a_GetCut name climbs out of the clip folder and has no clip made
        // for it.
        t.AddResource("R_Pawnara/Taunts", """
            {"Taunts":[{"ID":"TNT-001","SkinTaunt":[{"SkinID":"2","a_GetOut":"K_GetOut","a_Home":"K_Home","a_Cut":"K_Cut","a_GetCut":"../K_GetCut"}]}]}
            """);
        foreach (var clip in new[] { "K_GetOut", "K_Home", "K_Cut" })
            RecordingAudio.AddClip(t, "R_Pawnara/Sounds/Taunts/" + clip, 1f);
        new SceneObject("PW_GameManager").AddComponent<PW_GameManager>();

        var o = new SceneObject("Column");
        column = o.AddComponent<TauntTestingScripts>();
        column.m_Get_out_Button = Button(o, "GetOut");
        column.m_Home_Button = Button(o, "Home");
        column.m_Cut_Button = Button(o, "Cut");
        column.m_Get_Cut_Button = Button(o, "GetCut");
        t.Host.Step(0.02f);
    }

    public void Dispose() => t.Dispose();

    private static Button Button(SceneObject parent, string name)
    {
        var o = new SceneObject(name);
        o.SetParent(parent, false);
        return o.AddComponent<Button>();
    }

    [Fact]
    public void EachButtonPlaysItsMomentOfTheChosenSkinEvenWithTauntsOff()
    {
        PlayerProfile.IsTaunt = false;
        column.SetValues("2", PW_PackManager.GetPackById("IGH-001"));
        column.m_Get_out_Button!.Press();
        column.m_Home_Button!.Press();
        column.m_Cut_Button!.Press();
        column.m_Get_Cut_Button!.Press();
        // Four presses give three clips, in press order: "../K_GetCut" plays nothing.
        Assert.Equal(["K_GetOut", "K_Home", "K_Cut"], audio.Played.Select(static p => p.Clip));
        Assert.True(PW_GameManager.Instance.IsTauntPlaying);
    }

    [Fact]
    public void WithoutAPackOrASkinEntryNothingPlays()
    {
        // Pressed before SetValues, so no pack is chosen yet.
        column.m_Cut_Button!.Press();
        column.SetValues("4", PW_PackManager.GetPackById("IGH-001"));
        column.m_Cut_Button.Press();
        Assert.Empty(audio.Played);
    }
}
