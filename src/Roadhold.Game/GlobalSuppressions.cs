using System.Diagnostics.CodeAnalysis;

// Names the game's design gives in another style than its lowerCamelCase rule: kept as given.
[assembly: SuppressMessage("Style", "IDE1006", Justification = "Named so by the game's design", Scope = "member", Target = "~M:Roadhold.Game.Units.UnitBase.Init")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "Named so by the game's design", Scope = "member", Target = "~M:Roadhold.Game.Waves.Spawners.Spawner.Init")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "Developer switches named so by the game's design", Scope = "member", Target = "~F:Roadhold.Game.UI.DebugUI.DEBUG")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "Developer switches named so by the game's design", Scope = "member", Target = "~F:Roadhold.Game.UI.DebugUI.DEBUG_SET_DATA")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "Developer switches named so by the game's design", Scope = "member", Target = "~F:Roadhold.Game.UI.DebugUI.DEBUG_UI")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "Named so by the game's design", Scope = "member", Target = "~F:Roadhold.Game.UI.TestHideUI.UI")]
