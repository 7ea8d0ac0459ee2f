/*
 * Captures trace output while a UserSetting and a LevelDurationSetting start and answer one query
 * each, then looks for exact lines under a German culture, where culture-bound formatting would
 * write a decimal comma.
 */
using System.Globalization;
using Roadhold.Engine;
using Roadhold.Engine.Tests.Logging;
using Roadhold.Game.Progress;

namespace Roadhold.Game.Tests.Progress;

public class TraceLineTests
{
    [Fact]
    public void StoreAndDurationTraceLinesNameTheOperationKeyAndValueInTheInvariantCulture()
    {
        using var log = new LogCapture(LogLevel.Trace);
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var w = SettingWorld.Start(SettingWorld.SettingObject(o =>
            {
                o.AddComponent<UserSetting>();
                o.AddComponent<LevelDurationSetting>();
            }));
            var duration = w.Get<LevelDurationSetting>().getLevelDuratioin(120);
            // No unit has been selected yet, so this one read logs "empty" and then stores and
            // logs the default unit.
            w.Get<UserSetting>().getSelectedUnit();

            var lines = log.Sink.Lines.Select(l => l.Line).ToList();
            Assert.Contains("UserSetting getValue key : GameBootCount, value : 0", lines);
            Assert.Contains("UserSetting saveValue key : UserMoney, value : 50000", lines);
            Assert.Contains("UserSetting getValueString key : UI_selected_unit, value : empty", lines);
            Assert.Contains("UserSetting saveValueString key : UI_selected_unit, value : Unit1000MeleeAxe", lines);
            // The expected text is the whole part of the returned duration followed by a point and
            // two zeros.
            Assert.Contains($"LevelDurationSetting getLevelDuratioin result is {(int)duration}.00 wave is 120", lines);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }
}
