/*
 * Pins the exact text, order and size of shared constants and key lists, so that an accidental
 * edit fails a test.
 */
using Quorvex;

namespace PawnaraTests.Analytics;

public class QVConstantsTests
{
    [Fact]
    public void ImportantKeysIsAnEmptyListNotAMissingOne()
    {
        Assert.NotNull(LocalStorageKeys.IMPORTANT_KEYS);
        Assert.Empty(LocalStorageKeys.IMPORTANT_KEYS);
    }

    [Fact]
    public void MigrationKeysToIgnoreNameTheSocialIdAndTokenAndThePushToken()
    {
        // The comparison covers order as well as content, so reordering the list fails too.
        Assert.Equal([LocalStorageKeys.SOCIAL_USER_ID, LocalStorageKeys.SOCIAL_ACCESS_TOKEN, LocalStorageKeys.PUSH_NOTIFICATION_TOKEN],
            LocalStorageKeys.MIGRATION_KEYS_TO_IGNORE);
    }

    [Fact]
    public void MisspelledConstantNameKeepsTheCorrectText()
    {
        // Only the identifier is misspelt; the text is what has to stay the same.
        Assert.Equal("game_center_ignore", LocalStorageKeys.GAME_CENETER_IGNORE);
    }

    [Fact]
    public void AnalyticsKeyFallsBackToThePlaceholderWithoutABuildSetting()
    {
        Assert.Equal("ADD_YOUR_KEY", QVConstants.PRODUCT_ANALYTICS_API_KEY);
        Assert.Equal("Quorvex", QVConstants.PlatformAppName);
    }

    [Fact]
    public void SlotListsKeepTheirOrder()
    {
        Assert.Equal(["face", "hair", "pupil", "eyebrow", "sunglass", "nose", "beard", "top", "bottom", "leftshoe", "rightshoe", "mouth", "eyeball"],
            QVConstants.AvatarPartSlots.SlotList);
        // This list is pinned only by its count and its last entry.
        Assert.Equal(17, QVConstants.AvatarPartSlots.NonFaceSlotList.Count);
        Assert.Equal("chest", QVConstants.AvatarPartSlots.NonFaceSlotList[^1]);
    }
}
