/*
 * Pins how PW_LevelManager maps the profile's XP to a level row and a progress share. The
 * constructor supplies a small table with an overlap, a gap and a row out of number order, and the
 * tests set PlayerProfile.XP before asking.
 */
using Pawnara;

namespace PawnaraTests.Catalogues;

public sealed class LevelCatalogueTests : IDisposable
{
    private readonly TestWorld t = new();

    /// <summary>
    /// Row 9 overlaps row 2 from 250 to 299, and no row covers 401 to 499. Row 9 also lacks the
    /// award fields.
    /// </summary>
    public LevelCatalogueTests() => t.AddResource("R_Pawnara/Levels", """
        {"Levels":[
          {"LevelNumber":1,"MinXp":0,"MaxXp":99,"GemsAwarded":5,"XpsAwardedCSV":"30,20,10,5"},
          {"LevelNumber":2,"MinXp":100,"MaxXp":299,"GemsAwarded":10,"XpsAwardedCSV":"40,27,13,6"},
          {"LevelNumber":9,"MinXp":250,"MaxXp":400},
          {"LevelNumber":3,"MinXp":500,"MaxXp":599}
        ]}
        """);

    public void Dispose() => t.Dispose();

    /// <summary>
    /// Progress counts both ends of the range: (xp - MinXp + 1) / (MaxXp - MinXp + 1). For 250 the
    /// first match is row 2, giving 151 / 200; 300 lies only in row 9, giving 51 / 151.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0.01f)]
    [InlineData(99, 1, 1f)]
    [InlineData(100, 2, 0.005f)]
    [InlineData(250, 2, 151f / 200f)]
    [InlineData(299, 2, 1f)]
    [InlineData(300, 9, 51f / 151f)]
    [InlineData(599, 3, 1f)]
    public void TheCurrentLevelIsTheFirstRowWhoseRangeHoldsTheXp(int xp, int level, float progress)
    {
        PlayerProfile.XP = xp;
        Assert.Equal(level, PW_LevelManager.GetCurrLevel()!.LevelNumber);
        Assert.Equal(progress, PW_LevelManager.GetCurrLevelPer(), 6);
    }

    /// <summary>
    /// Highest goes by XP range, not by number: 600 is past every row and gives level 3, not 9. 450
    /// falls in the gap after row 9.
    /// </summary>
    [Theory]
    [InlineData(600, 3)]
    [InlineData(int.MaxValue, 3)]
    [InlineData(450, 9)]
    public void XpOutsideEveryRangeGivesTheHighestLevelPassedAtFullProgress(int xp, int level)
    {
        PlayerProfile.XP = xp;
        Assert.Equal(level, PW_LevelManager.GetCurrLevel()!.LevelNumber);
        Assert.Equal(1f, PW_LevelManager.GetCurrLevelPer());
    }

    [Fact]
    public void XpBelowEveryRangeGivesTheFirstLevelWithNoProgress()
    {
        PlayerProfile.XP = -10;
        Assert.Equal(1, PW_LevelManager.GetCurrLevel()!.LevelNumber);
        Assert.Equal(0f, PW_LevelManager.GetCurrLevelPer());
    }

    [Fact]
    public void AwardsAreTheUntrimmedTextsByPlaceAndLevelsAreFoundByNumber()
    {
        var first = PW_LevelManager.GetLevelByLvlNum(1)!;
        Assert.Equal(["30", "20", "10", "5"], first.XpsAwards);
        Assert.Equal(5, first.LevelUpGemsAwarded);
        // A row without the award text has no list at all, not an empty one.
        Assert.Null(PW_LevelManager.GetLevelByLvlNum(9)!.XpsAwards);
        Assert.Null(PW_LevelManager.GetLevelByLvlNum(4));
        // The list keeps the order of the document, so 9 stands before 3.
        Assert.Equal([1, 2, 9, 3], PW_LevelManager.AllAvatars.Select(static l => l.LevelNumber));
    }

    [Fact]
    public void AnEmptyTableGivesNoLevel()
    {
        // The loaded catalogue is dropped so that the next call reads the empty table.
        PW_LevelManager.ForgetInstance();
        t.AddResource("R_Pawnara/Levels", """{"Levels":[]}""");
        Assert.Null(PW_LevelManager.GetCurrLevel());
        Assert.Equal(0f, PW_LevelManager.GetCurrLevelPer());
    }
}
