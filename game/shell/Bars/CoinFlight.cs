namespace Pawnara;

/// <summary>
/// The flying coin of the top bar, the rate-us popup and the daily reward: made under its source,
/// then handed to the counter it flies into, shrinking on arrival and gone once it vanished.
/// </summary>
public static class CoinFlight
{
    public const float FlightSeconds = 0.5f;
    public const float VanishSeconds = 0.2f;

    /// <summary>A coin icon under the source at the local position, its sprite sized to the given size.</summary>
    public static SceneObject? Make(Func<SceneObject?, SceneObject> template, SceneObject? source, Vector3 at, int size)
    {
        if (source == null || source.IsDestroyed)
            return null;
        var icon = template(source);
        if (icon.GetComponent<Sprite>() is { } sprite)
        {
            sprite.SpriteName = "coin_icon";
            sprite.Depth = 100;
        }
        PW_Util.SetObjectBySize(size, icon);
        icon.LocalPosition = at;
        icon.LocalScale = Vector3.One;
        return icon;
    }

    /// <summary>Moves the icon under the target where it stands, glides it to the target's centre and shrinks it away.</summary>
    public static void Fly(SceneObject? icon, SceneObject? target)
    {
        if (icon == null || icon.IsDestroyed || target == null)
            return;
        icon.SetParent(target, true);
        icon.LocalScale = Vector3.One;
        TweenPosition.Begin(icon, FlightSeconds, Vector3.Zero);
        var shrink = TweenScale.Begin(icon, FlightSeconds, new Vector3(0.4f, 0.4f, 1f));
        shrink.OnFinished.Add(() => Vanish(icon));
    }

    private static void Vanish(SceneObject icon)
    {
        var vanish = TweenScale.Begin(icon, VanishSeconds, Vector3.Zero);
        vanish.OnFinished.Clear();
        vanish.OnFinished.Add(icon.Destroy);
    }
}
