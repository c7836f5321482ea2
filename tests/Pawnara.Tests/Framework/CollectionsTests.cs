/*
 * Tests the collections that wrap a raw JSON array in models, and the tree and tuple types beside
 * them. BaseList and BaseCollection work on the array they are given, so the tests keep a
 * reference to it and check which adds, removes and clears reach it. The two differ: a model added
 * to a list is written to the array, while one added to a collection is not. Record and ListOver
 * build the small inputs.
 */
using Orrin;
using Orrin.Core;

namespace PawnaraTests.Framework;

public class CollectionsTests
{
    private static Dictionary<string, object?> Record(long key) => new() { ["key"] = key };

    private static BaseList<BaseModel> ListOver(List<object?> raw) => new(raw, static r => new BaseModel(r));

    [Fact]
    public void AListOverRecordsAndANumberHasAModelPerRecordAndStaysInStepWithTheRawArray()
    {
        // The 7 gets no model, so the list counts 2 while the array holds 3 entries.
        var raw = new List<object?> { Record(1), 7L, Record(2) };
        var list = ListOver(raw);

        Assert.Equal(2, list.Count);
        Assert.Equal(2, list.GetRawEnumerator().Count());

        var added = new BaseModel(Record(3));
        list.Add(added);
        Assert.Same(added.GetRaw(), raw[^1]);
        Assert.True(list.Remove(added));
        // Adding made four entries and the removal took out just that record, so the 7 is still
        // there. Clear then empties the array, the 7 included.
        Assert.Equal(3, raw.Count);
        list.Clear();
        Assert.Empty(raw);
    }

    [Fact]
    public void CopyToFillsTheArrayExactlyToItsEndButNoFurther()
    {
        var list = ListOver([Record(1), Record(2)]);

        var exact = new BaseModel[3];
        // Two items copied from index 1 fill places 1 and 2 of three. From index 2 they would need
        // a fourth place, so that call throws.
        list.CopyTo(exact, 1);
        Assert.Same(list[1], exact[2]);

        Assert.Throws<ArgumentException>(() => list.CopyTo(new BaseModel[3], 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => list.CopyTo(exact, -1));
        Assert.Throws<ArgumentNullException>(() => list.CopyTo(null!, 0));
    }

    [Fact]
    public void ACollectionWithoutItemsAnswersMinusOneAndRefusesToGrowOrEnumerate()
    {
        // With null for its items, the collection still answers IndexOf and Count, but adding and
        // enumerating throw.
        var empty = new BaseCollection<BaseModel>(null, static r => new BaseModel(r));

        Assert.Equal(-1, empty.IndexOf(new BaseModel()));
        Assert.Equal(0, empty.Count);
        Assert.Throws<InvalidOperationException>(() => empty.Add(new BaseModel()));
        Assert.Throws<InvalidOperationException>(() => empty.ToList());
        Assert.Throws<FormatException>(() => new BaseCollection<BaseModel>(["text"], static r => new BaseModel(r)));
    }

    [Fact]
    public void ACollectionAddsAndRemovesItemsAndOnlyAddedRecordsReachItsArray()
    {
        // The null entry counts as an item here, so the collection starts at 2, and extra lands at
        // index 2.
        var raw = new List<object?> { Record(1), null };
        var collection = new BaseCollection<BaseModel>(raw, static r => new BaseModel(r));
        var extra = new BaseModel(Record(9));

        collection.Add(extra);
        // Adding a record, unlike adding a model, also appends to the raw array: the collection
        // has 4 items by then and the array 3.
        collection.Add(Record(4));
        Assert.Equal(4, collection.Count);
        Assert.Equal(3, raw.Count);
        Assert.Equal(2, collection.IndexOf(extra));

        Assert.True(collection.Remove(extra));
        Assert.False(collection.Remove(extra));
        Assert.Equal(-1, collection.IndexOf(extra));
        Assert.Equal(3, collection.Count);
        Assert.StartsWith("[Collection Count:3\n", collection.ToString());
        Assert.Equal("[Collection Count:0\n<empty>]", new BaseCollection<BaseModel>([], static r => new BaseModel(r)).ToString());
    }

    [Fact]
    public void ASortedCollectionIsSortedOnceWhenBuilt()
    {
        var sorted = new BaseCollectionSorted<BaseModel>([Record(3), Record(1), Record(2)], static r => new BaseModel(r),
            static (a, b) => a.GetInt("key").CompareTo(b.GetInt("key")));

        Assert.Equal([1, 2, 3], sorted.Select(static m => m.GetInt("key")));
    }

    [Fact]
    public void TraversalIsPreOrderAndAFalseAnswerPrunesOnlyThatSubtree()
    {
        var root = new TreeNode<string>("root");
        var a = root.AddChild("a");
        a.AddChild("a1");
        a.AddChild("a2").AddChild("a2x");
        root.AddChild("b").AddChild("b1");
        var seen = new List<string>();

        root.Traverse(data =>
        {
            seen.Add(data);
            // Answering false at a2 skips its child a2x, but the walk goes on with b and b1.
            return data != "a2";
        });

        Assert.Equal(["root", "a", "a1", "a2", "b", "b1"], seen);
        // Levels count from 0 at the root, so a is 1 and its second child, a2, is 2.
        Assert.Equal(2, a[1].Level);
        Assert.True(root.IsRoot);
        Assert.True(a[0].IsLeaf);
        Assert.Same(a, root.FindInChildren("a"));
        // Only direct children are searched: a1 is a grandchild of the root and is not found.
        Assert.False(root.HasChild("a1"));
        Assert.True(root.RemoveChild(a));
        Assert.Equal(1, root.Count);
    }

    [Fact]
    public void TuplesPrintWithTheSeparatorHashByExclusiveOrAndAreEqualOnlyToThemselves()
    {
        var three = Orrin.Tuple.Creat(1, 2, 3);

        Assert.Equal("1|2|3", three.ToString());
        Assert.Equal("1|b|3|4", Orrin.Tuple.Creat(1, "b", 3, 4).ToString());
        // An int is its own hash code, so the expected value is 1 ^ 2 ^ 3 = 0.
        Assert.Equal(1 ^ 2 ^ 3, three.GetHashCode());
        // Equal contents do not make equal tuples, so a tuple built from the same values will not
        // be found as a dictionary key.
        Assert.NotEqual(three, Orrin.Tuple.Creat(1, 2, 3));
        // A null member has no hash code to combine, so hashing such a tuple throws.
        Assert.Throws<InvalidOperationException>(() => Orrin.Tuple.Create<string?, int>(null, 1).GetHashCode());
    }
}
