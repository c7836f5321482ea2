using Engine;

namespace Pawnara;

/// <summary>
/// The template of the application manager: the music source on the manager itself, a pool of
/// effect sources below it, the two clips every screen uses, and the quit prompt.
/// </summary>
public static class GameManagerTemplate
{
    public const string Name = "PW_GameManager";
    public const string MenuSoundPath = "R_Pawnara/Sounds/Audio/MenuSound";
    public const string ButtonTapPath = "R_Pawnara/Sounds/Audio/ButtonTap";

    /// <summary>Effect sources: four effects at once, the last source being spare.</summary>
    public const int PoolSize = 5;

    public static void Register(World world) => world.Templates.Register(Name, Build);

    public static SceneObject Build(SceneObject? parent)
    {
        var root = new SceneObject(Name, parent);
        root.SetActive(false);
        root.AddComponent(new AudioSource { Loop = true });
        var pool = new AudioSource[PoolSize];
        for (var i = 0; i < PoolSize; i++)
            pool[i] = new SceneObject("SFX_" + i, root).AddComponent<AudioSource>();
        var exit = ExitScreenBuilder.Build(root);
        root.AddComponent(new PW_GameManager
        {
            m_AudioSource = pool,
            m_ExitScreen = exit,
            MenuSound = Assets.LoadClip(MenuSoundPath),
            ButtonTap = Assets.LoadClip(ButtonTapPath),
        });
        root.SetActive(true);
        BuildOnlineManager();
        return root;
    }

    private static void BuildOnlineManager()
    {
        var online = new SceneObject(NetworkGameManager.ObjectName);
        online.AddComponent<NetworkGameManager>();
    }
}
