/*
 * Checks that the buttons in the built scenes are bound to something their target can handle. It
 * boots the game, loads the remaining scenes into the same world, then walks each button's
 * bindings and compares the argument with string constants that ConstantsNamed reads by
 * reflection. Problems are gathered and reported together, so one run shows them all.
 */
using System.Reflection;
using Roadhold.Engine;
using Roadhold.Engine.UI;
using Roadhold.Game.Content;
using Roadhold.Game.UI.Menu;

namespace Roadhold.Game.Tests.Content;

public partial class ContentCheckTests
{
    /// <summary>
    /// A button whose command its handler does not name does nothing when pressed, silently: each command must be
    /// one of the handler class's own command constants (the main menu also takes any panel's name), or none
    /// for a handler that takes no command.
    /// </summary>
    [Fact]
    public void EveryButtonCarriesACommandItsTargetHandles()
    {
        var world = new World(3);
        GameContent.Boot(world);
        foreach (var name in world.Scenes.RegisteredNames)
        {
            // Boot has already loaded the main scene; loading it again would put its buttons in
            // the world twice.
            if (name != GameContent.MainSceneName)
            {
                world.Scenes.Load(name);
            }
        }

        // Gathered from the whole game assembly, because the panels' names are constants of many
        // classes, not of MainMenuUI alone.
        var panelNames = ConstantsNamed("Panel_name", typeof(MainMenuUI).Assembly.GetTypes());
        var problems = new List<string>();
        var checkedBindings = 0;
        var buttons = new List<Button>();
        foreach (var obj in world.Objects)
        {
            buttons.Clear();
            foreach (var button in obj.GetComponents(buttons))
            {
                foreach (var binding in button.Bindings)
                {
                    if (binding.Target == null)
                    {
                        problems.Add($"{obj.Name}: a binding without a target");
                        continue;
                    }

                    var type = binding.Target.GetType();
                    // Both halves are needed: a target with a parameterless overload still has its
                    // argument checked when the binding carries one.
                    if (type.GetMethod(binding.Method, Type.EmptyTypes) != null && binding.Argument.Length == 0)
                    {
                        // A plain call, such as the advert offer's: no command to check.
                        checkedBindings++;
                        continue;
                    }

                    var commands = ConstantsNamed("Button_", [type]);
                    var handled = commands.Contains(binding.Argument) || (binding.Target is MainMenuUI && panelNames.Contains(binding.Argument));
                    if (!handled)
                    {
                        problems.Add($"{obj.Name}: \"{binding.Argument}\" is no command of {type.Name}.{binding.Method}");
                    }

                    checkedBindings++;
                }
            }
        }

        // Without a floor the test would pass with nothing checked, for example if the scenes
        // stopped building their buttons.
        Assert.True(checkedBindings > 30, $"only {checkedBindings} button bindings found");
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// Returns the values, not the names, of the public string constants whose field name starts
    /// with the prefix. Reflection does not return a base class's static fields by default, so the
    /// walk up BaseType is what lets a handler use commands it inherits.
    /// </summary>
    private static HashSet<string> ConstantsNamed(string prefix, Type[] types)
    {
        var found = new HashSet<string>(StringComparer.Ordinal);
        foreach (var type in types)
        {
            for (var t = type; t != null; t = t.BaseType)
            {
                foreach (var f in t.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly))
                {
                    // IsLiteral is true for const fields only; a static readonly string is passed
                    // over.
                    if (f.IsLiteral && f.FieldType == typeof(string) && f.Name.StartsWith(prefix, StringComparison.Ordinal))
                    {
                        found.Add((string)f.GetRawConstantValue()!);
                    }
                }
            }
        }

        return found;
    }
}
