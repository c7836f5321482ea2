/*
 * Draws one contact sheet per requested skeleton id and saves each as a PNG. Main opens a single
 * 720 by 1280 window and calls Sheet for each id in turn, so the sheets share one world, which
 * Sheet must empty before it builds the next. Sheet works out the grid and the cards, Place adds
 * each posed figure, and the screenshot comes last.
 */
using System.Numerics;
using Engine;
using Engine.Backends.RaylibBackend;
using Engine.Skeletons;

namespace SkeletonPreview;

/// <summary>
/// Renders contact sheets of skeleton documents in a real window, one PNG per document: each
/// skin in a column, rows of animations caught at telling moments, and a row at token size.
///   dotnet run --project tools/SkeletonPreview -- OUTPUT_FOLDER ID...
/// </summary>
internal static class Program
{
    private static readonly (string Animation, float Time)[] Rows =
    [
        ("idle_blue", 0f), ("idle_red", 0.8f), ("jump_green", 0.2f), ("home_yellow", 0.3f), ("death_blue", 0.35f), ("menu_show", 0.5f),
    ];

    private static int Main(string[] args)
    {
        if (args.Length < 2)
        {
            Console.Error.WriteLine("usage: SkeletonPreview OUTPUT_FOLDER ID...");
            return 2;
        }
        // Five steps up lead from a build folder such as
        // tools/SkeletonPreview/bin/Debug/<framework> to the repository root.
        var resources = Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "game", "Resources");
        var host = new RaylibHost(new WorldOptions { ResourcesPath = Path.GetFullPath(resources), EchoLog = true });
        host.Open(720, 1280);
        foreach (var id in args.Skip(1))
            Sheet(host, id, Path.Combine(args[0], id + ".png"));
        host.Close();
        // Any error logged during the run makes the exit code 1, even when sheets were written.
        return host.World.LogSink.ErrorCount == 0 ? 0 : 1;
    }

    private static void Sheet(RaylibHost host, string id, string file)
    {
        var world = host.World;
        world.MakeCurrent();
        foreach (var r in world.Roots.ToArray())
            r.Destroy();
        // Destroying the roots leaves draw passes in place, so the last sheet's cards go
        // separately.
        world.DrawPasses.RemoveAll(p => p is Backdrop);
        host.StepFrame(0f);
        var data = SkeletonLibrary.Current.Get("R_Pawnara/Skeleton/" + id);
        if (data == null)
            return;
        // With no skin but the default, the list holds a single null: one column, for which Place
        // sets no skin.
        var skins = data.Skins.Where(s => s.Name != SkeletonData.DefaultSkinName).Select(s => s.Name).DefaultIfEmpty(null).ToList();
        var rows = Rows.Where(r => data.FindAnimation(r.Animation) != null).ToList();
        if (rows.Count == 0)
        {
            // Props: every animation caught at four moments, one column per moment.
            rows = data.Animations.SelectMany(a => new[] { 0.1f, 0.35f, 0.6f, 0.85f }.Select(f => (a.Name, a.Duration * f))).ToList();
        }
        var cards = new List<(Vector2, Vector2)>();
        // The top 1100 units hold the grid and the last 180 the small figures. Three skins and six
        // rows give cells of 240 by about 183.
        var cell = new Vector2(720f / Math.Max(skins.Count, 1), 1100f / rows.Count);
        for (var col = 0; col < skins.Count; col++)
        {
            for (var row = 0; row < rows.Count; row++)
            {
                var topLeft = new Vector2(col * cell.X, row * cell.Y);
                cards.Add((topLeft + new Vector2(4), cell - new Vector2(8)));
                // The height is capped so that the width, which follows the document's
                // proportions, also fits the cell.
                var height = Math.Min(cell.Y - 26, (cell.X - 16) * data.Size.Y / data.Size.X);
                Place(data, skins[col], rows[row], topLeft + new Vector2(cell.X / 2, cell.Y - 14), height);
            }
            var small = new Vector2(col * cell.X, 1100f);
            cards.Add((small + new Vector2(4), new Vector2(cell.X - 8, 176)));
            Place(data, skins[col], rows[0], small + new Vector2(cell.X * 0.3f, 75), 64);
            Place(data, skins[col], rows[^1], small + new Vector2(cell.X * 0.68f, 160), 100);
        }
        world.DrawPasses.Add(new Backdrop(cards));
        // Steps of zero length draw the scene without moving the animations past their chosen
        // times.
        host.StepFrame(0f);
        host.StepFrame(0f);
        host.Screenshot(file);
        Console.WriteLine(file);
    }

    private static void Place(SkeletonData data, string? skin, (string Animation, float Time) row, Vector2 feet, float height)
    {
        var o = new SceneObject($"{skin}_{row.Animation}") { LocalPosition = new Vector3(feet, 0) };
        var a = o.AddComponent<SkeletonAnimator>();
        a.Data = data;
        a.Widget.SetSize((int)(height * data.Size.X / data.Size.Y), (int)height);
        if (skin != null)
            a.SetSkin(skin);
        a.Play(row.Animation, loop: true);
        a.SetSlotsToSetupPose();
        // The time is set after Play has made the animation current, and ApplyNow then poses the
        // figure at it.
        a.Current!.Time = row.Time;
        a.ApplyNow();
    }
}
