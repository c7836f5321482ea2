using Engine;
using Pawnara;

namespace PawnaraTests.Shell;

/// <summary>A scene that holds only the match's overlays, to try them without a match running under them.</summary>
public static class OverlayStage
{
    public const string Name = "OverlayStage";

    public static void Register(World world) => world.Scenes.Register(Name, static _ =>
    {
        var root = new SceneObject(Name);
        root.AddComponent(new PW_GameInitializer { m_GameManager = GameManagerTemplate.Name });
        InGameOverlays.Build(root);
    });

    public static ShellRun Open()
    {
        var run = new ShellRun(extraScenes: Register);
        run.Load(Name);
        run.Host.Step();
        return run;
    }

    public static PlayerProfile.PlayerData Seat(string name, int place, bool isMe = false) =>
        new() { sName = name, sAvatar = "UserIcon_01", iPos = place, isMe = isMe };
}
