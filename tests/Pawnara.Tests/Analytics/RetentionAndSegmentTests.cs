/*
 * Checks the figures derived from install time, play history and spending: retention events,
 * player age, segments and the per-day session map. StartTracking records the first session at a
 * fixed install time. After that, time moves either by advancing the clock within a run or by
 * Relaunch, which also starts another session. Many cases sit on both sides of a boundary, so a
 * changed comparison fails a single row.
 */
using System.Globalization;
using Quorvex.Analytics;

namespace PawnaraTests.Analytics;

public class RetentionAndSegmentTests
{
    /// <summary>
    /// The highest step reached among 1, 3, 7, 14 and 30 names the event, so day 2 still reports
    /// d1_retained and day 0 has none.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(1, "d1_retained")]
    [InlineData(2, "d1_retained")]
    [InlineData(3, "d3_retained")]
    [InlineData(6, "d3_retained")]
    [InlineData(7, "d7_retained")]
    [InlineData(13, "d7_retained")]
    [InlineData(14, "d14_retained")]
    [InlineData(29, "d14_retained")]
    [InlineData(30, "d30_retained")]
    [InlineData(400, "d30_retained")]
    public void DayNEventPrecedesPlayerRetained(int days, string? dayEvent)
    {
        using var run = new AnalyticsWorld();
        run.StartTracking();
        var before = run.ProductEvents().Count;

        GameAnalyticsEventTracker.TriggerDaysSinceInstallUpdate(days);

        string[] expected = dayEvent == null ? ["player_retained"] : [dayEvent, "player_retained"];
        Assert.Equal(expected, run.ProductEvents().Skip(before).Select(e => e.Name));
    }

    /// <summary>
    /// Hours become days, and an exact half goes to the even number: 12 h is 0.5 and gives 0, 36 h
    /// is 1.5 and gives 2, 60 h is 2.5 and gives 2, while 61 h is about 2.54 and gives 3.
    /// </summary>
    [Theory]
    [InlineData(11, 0)]
    [InlineData(12, 0)]
    [InlineData(36, 2)]
    [InlineData(60, 2)]
    [InlineData(61, 3)]
    public void DaysSinceInstallRoundHalfToEven(int hours, int days)
    {
        using var run = new AnalyticsWorld();
        run.StartTracking();
        run.Clock.Advance(TimeSpan.FromHours(hours));
        Assert.Equal(days, AnalyticsParameterTracking.DaysSinceInstall);
    }

    /// <summary>
    /// Age is one more than the days elapsed, so the install day is age 1; new_player ends at age 7
    /// and mid_age_player at age 30.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "new_player")]
    [InlineData(6, 7, "new_player")]
    [InlineData(7, 8, "mid_age_player")]
    [InlineData(29, 30, "mid_age_player")]
    [InlineData(30, 31, "elder_player")]
    public void AgeSegmentsAtTheirBoundaries(int days, int age, string segment)
    {
        using var run = new AnalyticsWorld();
        run.StartTracking();
        run.Clock.Advance(TimeSpan.FromDays(days));
        Assert.Equal(age, AnalyticsParameterTracking.PlayerAge);
        Assert.Equal(segment, AnalyticsParameterTracking.SegAge);
    }

    /// <summary>
    /// An upper bound belongs to the lower segment: exactly 5 is still minnow and exactly 100 still
    /// dolphin.
    /// </summary>
    [Theory]
    [InlineData(0f, "non-payer", "non-payer")]
    [InlineData(0.5f, "payer", "minnow")]
    [InlineData(5f, "payer", "minnow")]
    [InlineData(5.5f, "payer", "dolphin")]
    [InlineData(100f, "payer", "dolphin")]
    [InlineData(100.5f, "payer", "whale")]
    public void PayerSegmentsAtTheirBoundaries(float ltv, string status, string monet)
    {
        using var run = new AnalyticsWorld();
        AnalyticsParameterTracking.IAPLTV = ltv;
        Assert.Equal(status, AnalyticsParameterTracking.PayerStatus);
        Assert.Equal(monet, AnalyticsParameterTracking.SegMonet);
    }

    [Theory]
    [InlineData(13, "cu")]
    [InlineData(14, "ru")]
    public void BehaviourSegmentMeasuresFromThePreviousDayPlayed(int gapDays, string segment)
    {
        using var run = new AnalyticsWorld();
        run.StartTracking();
        // This middle session is the one measured from: the last relaunch comes 23 or 24 days
        // after install, yet the segment turns on the 13 or 14 days since day 10.
        run.Relaunch(TimeSpan.FromDays(10));
        run.Relaunch(TimeSpan.FromDays(gapDays));
        Assert.Equal(segment, AnalyticsParameterTracking.SegBeh);
    }

    [Fact]
    public void BehaviourSegmentOfAYoungPlayerIsNew()
    {
        using var run = new AnalyticsWorld();
        run.StartTracking();
        run.Relaunch(TimeSpan.FromDays(3));
        Assert.Equal("nu", AnalyticsParameterTracking.SegBeh);
    }

    [Fact]
    public void DayMapCountsSessionsPerDayWhateverTheMachineLanguage()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            using var run = new AnalyticsWorld();
            // These cultures write dates with other separators or calendars (the Thai year is 543
            // ahead), so a key formatted with the current culture would not match.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            run.StartTracking();
            CultureInfo.CurrentCulture = new CultureInfo("ar-SA");
            run.Relaunch(TimeSpan.FromHours(2));
            CultureInfo.CurrentCulture = new CultureInfo("th-TH");
            run.Relaunch(TimeSpan.FromDays(1));

            // Sessions at 09:00 and 11:00 share the first day and the third falls on the next,
            // giving 2 and 1.
            Assert.Equal("{\"sess_map\":[{\"03/10/2026\":2},{\"03/11/2026\":1}]}", AnalyticsParameterTracking.getDateSessMappingStr("Pawnara"));
            Assert.Equal(3, AnalyticsParameterTracking.getTotalSessions("Pawnara"));
            Assert.Equal(2, AnalyticsParameterTracking.getDaysPlayed("Pawnara"));
            Assert.Equal("03/10/2026", AnalyticsParameterTracking.getPrevDatePlayedString("Pawnara"));
            Assert.Equal(3, AnalyticsParameterTracking.getTotal_lk_7d_sess("Pawnara"));
            Assert.Equal("2026-03-11T11:00:00", Quorvex.EventParameterMapping.GetParameterValue("Pawnara", "last_session_date"));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void DayMapKeepsTheNewest120DaysWhenRead()
    {
        using var run = new AnalyticsWorld();
        var days = string.Join(",", Enumerable.Range(0, 121).Select(i => $"{{\"{DayKey.ShortDate(new DateTime(2025, 1, 1).AddDays(i))}\":1}}"));
        Orrin.LocalStorage.GetLocalStorage("Pawnara").SetString(AnalyticsParameterTracking.kTotalSess_l7_Key, $"{{\"sess_map\":[{days}]}}");

        run.StartTracking();

        // One of the 121 seeded days is trimmed on reading and today is added, so 121 are stored;
        // reading them again trims to 120.
        Assert.Equal(121, Orrin.Util.DeSerializeJSON(AnalyticsParameterTracking.getDateSessMappingStr("Pawnara")!)!["sess_map"] is List<object?> stored ? stored.Count : 0);
        Assert.Equal(120, AnalyticsParameterTracking.getLastSessionMappingArr("Pawnara")!.Count);
        // The total takes the seven newest entries, not seven calendar days: today and six seeded
        // days from months earlier, one session each.
        Assert.Equal(7, AnalyticsParameterTracking.getTotal_lk_7d_sess("Pawnara"));
    }
}
