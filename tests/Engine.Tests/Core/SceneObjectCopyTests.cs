/*
 * Builds small object trees, copies them with SceneObject.Copy and compares the copy with its
 * source. Holder carries one member of each kind the copy must treat in its own way, and Build
 * links two Holders to each other, to the tree and to an object outside it. The later tests do the
 * same with widgets and a skeleton, then change or press the copy to show that the source doesn't
 * react. Each test calls Host.Make before building, since the scene objects are constructed
 * without being handed a world.
 */
using System.Numerics;
using Engine.Skeletons;
using Engine.Tests.Skeletons;
using Engine.Widgets;

namespace Engine.Tests.Core;

/// <summary>A copy of a scene object as it stands: children, behaviours and their state, references inside it pointing inside the copy.</summary>
public class SceneObjectCopyTests
{
    private sealed class Holder : SceneBehaviour
    {
        public int count;
        /// <summary>
        /// The initial value tells a freshly constructed Holder from one that has received its
        /// source's state.
        /// </summary>
        private string secret = "built";
        public string Secret { get => secret; set => secret = value; }
        public float Speed { get; set; }
        public SceneObject? target;
        public Holder? partner;
        public List<string> names = [];
        public SceneObject[] marks = [];
        public Dictionary<string, SceneObject> byName = [];
        public Action? callback;
        /// <summary>
        /// Left out of the copy by its attribute, so a copied Holder shows the initial 3 whatever
        /// the source holds.
        /// </summary>
        [NotCopied] public int scratch = 3;
        public string? seenWhenCreated;

        /// <summary>
        /// Records what the behaviour could see at the moment it woke, both its own state and its
        /// partner's.
        /// </summary>
        protected internal override void OnCreated() => seenWhenCreated = $"{secret}/{partner?.Secret}";
    }

    /// <summary>
    /// Returns the tree as Root with children Child and Hidden, a Holder on Root and one on Child,
    /// plus Outside, which has no parent and so must be shared by source and copy instead of
    /// duplicated.
    /// </summary>
    private static (SceneObject Root, Holder Top, Holder Child, SceneObject Outside) Build()
    {
        var outside = new SceneObject("Outside");
        var root = new SceneObject("Root") { LocalPosition = new Vector3(1, 2, 0), LocalRotation = 30, LocalScale = new Vector3(2), Layer = "Cards" };
        var child = new SceneObject("Child", root) { LocalPosition = new Vector3(5, 0, 0) };
        var hidden = new SceneObject("Hidden", root);
        hidden.SetActive(false);
        var top = root.AddComponent<Holder>();
        var inner = child.AddComponent<Holder>();
        top.count = 7;
        top.Secret = "changed at run time";
        top.Speed = 2.5f;
        top.target = child;
        top.partner = inner;
        top.names.Add("a");
        // One element lies inside the tree and one outside, so a single array tests both
        // redirecting and keeping a reference.
        top.marks = [child, outside];
        top.byName["child"] = child;
        top.callback = () => { };
        top.scratch = 99;
        inner.target = outside;
        // Closes a cycle, top to inner and back to top, which a copy that follows references
        // without remembering what it has made would never finish.
        inner.partner = top;
        inner.Secret = "inner";
        return (root, top, inner, outside);
    }

    [Fact]
    public void TheCopyHasTheTreeTransformsAndTheBehavioursStateAsItStandsNow()
    {
        var host = Host.Make();
        var (root, top, _, _) = Build();

        var copy = root.Copy();

        Assert.NotSame(root, copy);
        // The inactive child must be copied too, and in the same order.
        Assert.Equal(["Child", "Hidden"], copy.Children.Select(static c => c.Name));
        Assert.Equal((new Vector3(1, 2, 0), 30f, new Vector3(2), "Cards"), (copy.LocalPosition, copy.LocalRotation, copy.LocalScale, copy.Layer));
        Assert.Equal(new Vector3(5, 0, 0), copy.FindChild("Child")!.LocalPosition);
        Assert.False(copy.FindChild("Hidden")!.ActiveSelf);
        var made = copy.GetComponent<Holder>()!;
        Assert.NotSame(top, made);
        Assert.Equal((7, "changed at run time", 2.5f), (made.count, made.Secret, made.Speed));
        // The source holds 99 here, so 3 shows that the field was skipped and not reset on both
        // sides.
        Assert.Equal(3, made.scratch);
        Assert.Null(made.callback);
        host.Step();
    }

    [Fact]
    public void ReferencesIntoTheTreePointIntoTheCopyAndCollectionsAreItsOwn()
    {
        Host.Make();
        var (root, top, _, outside) = Build();

        var copy = root.Copy();
        var made = copy.GetComponent<Holder>()!;
        var madeChild = copy.FindChild("Child")!;

        Assert.Same(madeChild, made.target);
        Assert.Same(madeChild.GetComponent<Holder>(), made.partner);
        // Going round the cycle inside the copy must come back to the copied Holder, not to the
        // source's.
        Assert.Same(made, made.partner!.partner);
        Assert.Same(outside, made.partner.target);
        Assert.Equal([madeChild, outside], made.marks);
        Assert.Same(madeChild, made.byName["child"]);
        Assert.NotSame(top.names, made.names);
        // Adding to the copy's list and finding the source's unchanged shows that the list itself
        // is separate, not just equal at the start.
        made.names.Add("b");
        Assert.Equal(["a"], top.names);
    }

    [Fact]
    public void TheCopyWakesOnlyOnceEveryBehaviourHoldsItsState()
    {
        Host.Make();
        var (root, _, _, _) = Build();

        var made = root.Copy().GetComponent<Holder>()!;

        Assert.True(made.IsCreated);
        // A Holder woken before its state arrived would have recorded "built/", with its own
        // initial text and no partner; the expected text needs both Holders filled in first.
        Assert.Equal("changed at run time/inner", made.seenWhenCreated);
    }

    [Fact]
    public void AnInactiveSourceGivesASleepingCopyUnderTheParent()
    {
        Host.Make();
        var (root, _, _, _) = Build();
        var parent = new SceneObject("Parent");
        // The root is switched off only after Build, so the sleeping copy follows the source's
        // active state at the time of copying.
        root.SetActive(false);

        var copy = root.Copy(parent);

        Assert.Same(parent, copy.Parent);
        Assert.False(copy.ActiveSelf);
        Assert.False(copy.GetComponent<Holder>()!.IsCreated);
        // Waking is postponed, not lost: activating the copy creates its behaviours.
        copy.SetActive(true);
        Assert.True(copy.GetComponent<Holder>()!.IsCreated);
    }

    [Fact]
    public void WidgetsKeepTheirLookAndAButtonKeepsNoListeners()
    {
        Host.Make();
        var root = new SceneObject("Card");
        var sprite = UiBuilder.Sprite(root, "Face", "card_face", 80, 120, 4);
        sprite.Colour = new Rgba(1, 0, 0);
        var label = UiBuilder.Label(root, "Caption", "Queen", 28, 5, CaptionStyle.Plain(Rgba.Black));
        var button = sprite.Object.AddComponent<Button>();
        var taps = 0;
        // The listener counts in a local of this test, so pressing the copied button would raise
        // it to 1 if listeners were carried over.
        button.Clicked += _ => taps++;

        var copy = root.Copy();
        var face = copy.FindChild("Face")!.GetComponent<Sprite>()!;
        var caption = copy.FindChild("Caption")!.GetComponent<Label>()!;

        Assert.Equal(("card_face", 80, 120, 4, new Rgba(1, 0, 0)), (face.SpriteName, face.Width, face.Height, face.Depth, face.Colour));
        Assert.Equal(("Queen", 28), (caption.Text, caption.FontSize));
        caption.Text = "King";
        Assert.Equal("Queen", label.Text);
        face.Object.GetComponent<Button>()!.Press();
        Assert.Equal(0, taps);
    }

    [Fact]
    public void ASkeletonCopyHasACharacterOfItsOwnInTheSameSkinAndAnimation()
    {
        var host = Host.Make();
        var source = new SceneObject("Hero").AddComponent(new SkeletonAnimator { Data = SkeletonFixtures.Data() });
        source.SetSkin("2");
        source.Play("turn", true);
        // A quarter-second frame runs before the copy, so the time compared below has been reached
        // by playing and isn't just the one Play set.
        host.Step();

        var copy = source.Object.Copy().GetComponent<SkeletonAnimator>()!;

        Assert.NotSame(source.Pose, copy.Pose);
        Assert.Same(source.Data, copy.Data);
        Assert.Equal(("2", "turn"), (copy.SkinName, copy.CurrentAnimation));
        Assert.Equal(source.Current!.Time, copy.Current!.Time);
        // Changing the copy's skin must leave the source at "2": the two share Data but not their
        // pose or skin choice.
        copy.SetSkin("1");
        Assert.Equal("2", source.SkinName);
    }
}
