/*
 * Selects which SceneObjectPool hook, if either, makes the startup pools.
 */
namespace Orrin;

public enum StartupPoolMode
{
    WhenCreated = 0,
    WhenStarted = 1,
    CallManually = 2,
}
