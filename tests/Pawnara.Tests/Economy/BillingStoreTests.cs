using System.Security.Cryptography;
using Platform;

namespace PawnaraTests.Economy;

/// <summary>The local store as the game meets it: its key, its signatures, and what it refuses.</summary>
public sealed class BillingStoreTests : IDisposable
{
    private const string Product = "pawnara.coins.2000";
    private readonly EconomyRun run = new();
    private readonly List<string> answers = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void The_signing_key_is_made_in_the_data_folder_and_its_public_half_is_one_line_of_392_characters()
    {
        var folder = Path.Combine(run.DataPath, BillingKeys.Folder);
        Assert.True(File.Exists(Path.Combine(folder, BillingKeys.PrivateKeyFile)));
        var publicKey = BillingKeys.PublicKey()!;
        Assert.Equal(392, publicKey.Length);
        Assert.Equal(publicKey, File.ReadAllText(Path.Combine(folder, BillingKeys.PublicKeyFile)));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(folder, BillingKeys.PrivateKeyFile)));
    }

    [Fact]
    public void Signatures_hold_for_the_signed_text_only_and_under_the_store_key_only()
    {
        using var key = BillingKeys.LoadOrCreate()!;
        using var other = RSA.Create(2048);
        var json = BillingPurchase.OrderJson("PWD.7", BillingStore.PackageName, Product, 1, "t", "");
        var signature = PurchaseSignature.Sign(key, json);

        Assert.True(PurchaseSignature.Verify(BillingKeys.PublicKey(), json, signature));
        Assert.False(PurchaseSignature.Verify(BillingKeys.PublicKey(), json.Replace("2000", "9000"), signature));
        Assert.False(PurchaseSignature.Verify(PurchaseSignature.PublicKeyText(other), json, signature));
        Assert.False(PurchaseSignature.Verify("not a key", json, signature));
        Assert.False(PurchaseSignature.Verify(BillingKeys.PublicKey(), json, "@@"));
    }

    [Fact]
    public void With_another_application_key_a_purchase_fails_its_verification_and_is_never_handed_out()
    {
        using var other = RSA.Create(2048);
        var store = FreshStore(PurchaseSignature.PublicKeyText(other));

        store.Purchase(Product);
        run.Tap(BillingSheet.BuyName);
        run.Frames(1f);

        Assert.Equal(["supported", "failed " + BillingResponse.VerificationFailed], answers);
    }

    [Fact]
    public void A_consumable_cannot_be_bought_again_before_it_is_consumed()
    {
        var store = FreshStore(BillingKeys.PublicKey());
        store.Purchase(Product);
        run.Tap(BillingSheet.BuyName);
        run.Frames(1f);
        store.Purchase(Product);
        run.Frames(1f);
        store.Consume(Product);
        run.Frames(1f);
        store.Purchase(Product);

        Assert.Equal(["supported", "bought", "failed " + BillingResponse.ItemAlreadyOwned, "consumed"], answers);
        Assert.True(BillingSheet.IsShowing);
    }

    [Theory]
    [InlineData("no.such.product", BillingResponse.ItemUnavailable)]
    [InlineData(null, BillingResponse.ItemUnavailable)]
    public void Products_the_store_does_not_list_cannot_be_bought(string? product, int code)
    {
        var store = FreshStore(BillingKeys.PublicKey());
        store.Purchase(product);
        run.Frames(1f);

        Assert.Equal(["supported", "failed " + code], answers);
        Assert.False(BillingSheet.IsShowing);
    }

    [Fact]
    public void A_store_started_with_a_text_that_is_no_key_reports_billing_unsupported()
    {
        FreshStore("abc");
        Assert.Equal(["unsupported"], answers);
    }

    private BillingStore FreshStore(string? publicKey)
    {
        var store = new BillingStore();
        store.BillingSupported += () => answers.Add("supported");
        store.BillingNotSupported += _ => answers.Add("unsupported");
        store.PurchaseSucceeded += _ => answers.Add("bought");
        store.PurchaseFailed += (_, code) => answers.Add("failed " + code);
        store.ConsumeSucceeded += _ => answers.Add("consumed");
        store.SetAutomaticVerification(true);
        store.Init(publicKey);
        run.Frames(1f);
        return store;
    }
}
