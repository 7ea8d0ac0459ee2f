using System.Globalization;
using Roadhold.Engine;
using Roadhold.Game.Progress;

namespace Roadhold.Game.Tests.Progress;

public class TraceLineTests
{
    [Fact]
    public void StoreAndDurationTraceLinesNameTheOperationKeyAndValueInTheInvariantCulture()
    {
        var sink = new MemoryLogSink();
        var level = Log.Level;
        var culture = CultureInfo.CurrentCulture;
        Log.AddSink(sink);
        Log.Level = LogLevel.Trace;
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var w = SettingWorld.Start(SettingWorld.SettingObject(o =>
            {
                o.AddComponent<UserSetting>();
                o.AddComponent<LevelDurationSetting>();
            }));
            var duration = w.Get<LevelDurationSetting>().getLevelDuratioin(120);
            w.Get<UserSetting>().getSelectedUnit();

            var lines = sink.Lines.Select(l => l.Line).ToList();
            Assert.Contains("UserSetting getValue key : GameBootCount, value : 0", lines);
            Assert.Contains("UserSetting saveValue key : UserMoney, value : 50000", lines);
            Assert.Contains("UserSetting getValueString key : UI_selected_unit, value : empty", lines);
            Assert.Contains("UserSetting saveValueString key : UI_selected_unit, value : Unit1000MeleeAxe", lines);
            Assert.Contains($"LevelDurationSetting getLevelDuratioin result is {(int)duration}.00 wave is 120", lines);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
            Log.Level = level;
            Log.RemoveSink(sink);
        }
    }
}
