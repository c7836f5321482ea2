using Engine;
using Pawnara;
using Platform;

namespace PawnaraTests.Economy;

/// <summary>The store's signing key on disk: kept private, never overwritten, and its loss never fatal.</summary>
public sealed class BillingKeyTests
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private static string KeyPath(TestWorld t) => Path.Combine(t.DataPath, BillingKeys.Folder, BillingKeys.PrivateKeyFile);

    [SkippableFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void AKeyOpenToOtherAccountsIsTightenedSaidAndStillUsed()
    {
        Skip.If(OperatingSystem.IsWindows(), "Windows keeps no Unix mode bits; the data folder's own access rules apply there.");
        using var t = new TestWorld();
        SharedBillingKey.PlaceIn(t.DataPath);
        var before = File.ReadAllText(Path.Combine(t.DataPath, BillingKeys.Folder, BillingKeys.PublicKeyFile));
        File.SetUnixFileMode(KeyPath(t), OwnerOnly | UnixFileMode.GroupRead | UnixFileMode.OtherRead);

        Assert.Equal(before, BillingKeys.PublicKey());
        Assert.Equal(OwnerOnly, File.GetUnixFileMode(KeyPath(t)));
        Assert.True(t.World.LogSink.Contains("was open to other accounts (644)"));
    }

    [Theory]
    [InlineData("not a key")]
    [InlineData("-----BEGIN PRIVATE KEY-----\nMIIEvQIBADANBgkqhkiG9w0BAQEFAASCBKcwggSjAgEAAoIBAQC7\n")]
    public void ADamagedKeyIsSetAsideNotOverwrittenAndTheNewOneIsPrivate(string damaged)
    {
        using var t = new TestWorld();
        Directory.CreateDirectory(Path.GetDirectoryName(KeyPath(t))!);
        File.WriteAllText(KeyPath(t), damaged);
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(KeyPath(t), OwnerOnly | UnixFileMode.GroupRead | UnixFileMode.OtherRead);

        using var key = BillingKeys.LoadOrCreate();
        Assert.NotNull(key);
        var aside = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(KeyPath(t))!, BillingKeys.PrivateKeyFile + ".unreadable-*"));
        Assert.Equal(damaged, File.ReadAllText(aside));
        Assert.NotEqual(damaged, File.ReadAllText(KeyPath(t)));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(OwnerOnly, File.GetUnixFileMode(KeyPath(t)));
            Assert.Equal(OwnerOnly, File.GetUnixFileMode(aside));
        }
        Assert.True(t.World.LogSink.Contains("it is kept as " + aside));
        Assert.True(t.World.LogSink.Contains("Purchase records signed with the old key can no longer be checked."));
    }

    [Theory]
    [InlineData("a folder at the key")]
    [InlineData("a file at the folder")]
    public void AKeyPlaceThatCannotBeUsedLeavesBillingUnavailableWithoutThrowing(string how)
    {
        using var t = new TestWorld();
        Directory.CreateDirectory(t.DataPath);
        if (how == "a folder at the key")
            Directory.CreateDirectory(KeyPath(t));
        else
            File.WriteAllText(Path.Combine(t.DataPath, BillingKeys.Folder), "not a folder");

        Assert.Null(BillingKeys.LoadOrCreate());
        Assert.Null(BillingKeys.PublicKey());
        Assert.True(t.World.LogSink.Contains("billing is unavailable"));

        var answers = new List<string>();
        var store = new BillingStore();
        store.BillingSupported += () => answers.Add("supported");
        store.BillingNotSupported += answers.Add;
        store.Init(BillingKeys.PublicKey());
        t.Host.RunFor(1f);
        Assert.True(store.IsUnavailable);
        Assert.Equal([BillingStore.SigningKeyUnusable], answers);
        Assert.True(how != "a folder at the key" || Directory.Exists(KeyPath(t)));
    }

    [Fact]
    public void TheStoreSaysPurchasesAreUnavailableAndSellsNothing()
    {
        using var run = new EconomyRun();
        run.ExpectError("cannot be used, so billing is unavailable");
        var key = Path.Combine(run.DataPath, BillingKeys.Folder, BillingKeys.PrivateKeyFile);
        File.Delete(key);
        Directory.CreateDirectory(key);
        run.Relaunch();
        Assert.False(PurchaseManager.Instance.CanMakePayments);

        run.Screens.Store.CoinsButtonOnTap(null);
        run.Host.Step();
        Assert.True(run.World.Find("Scene/PW_StorePopup/Card/Unavailable")!.ActiveInScene);
        run.Tap("Scene/PW_StorePopup/Card/CoinsContainer/TableCoin/0/BuyButton");
        run.Frames(1f);

        Assert.Equal("Purchases are unavailable.", run.AlertMessage);
        Assert.Equal("Store", run.Screens.Store.alertPopup!.lbl_Title.Text);
        Assert.False(BillingSheet.IsShowing);
    }

    [Fact]
    public void WithAUsableKeyTheNoticeStaysHidden()
    {
        using var run = new EconomyRun();
        run.Screens.Store.CoinsButtonOnTap(null);
        run.Host.Step();
        Assert.True(PurchaseManager.Instance.CanMakePayments);
        Assert.False(run.World.Find("Scene/PW_StorePopup/Card/Unavailable")!.ActiveInScene);
    }
}
