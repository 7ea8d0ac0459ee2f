/*
 * Cross-checks three sources of names: the content tables, the templates and scenes the game
 * builds, and the tags its source code looks up. Content.Build boots a world, loads the level
 * scenes and collects template ids and the ids held in component fields; the tests then compare
 * these with the Families list. The tag test also scans the source files on disk, so it has to run
 * from inside the repository. Each test gathers its problems in a list and fails once with all of
 * them.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Roadhold.Engine;
using Roadhold.Game.Content;
using Roadhold.Game.Content.Tables;
using Roadhold.Game.Core;

namespace Roadhold.Game.Tests.Content;

/// <summary>
/// Fails on broken content: ids that name no template, templates no table knows, tags that a lookup
/// needs but the scenes do not hold exactly once. It reads what exists, so it keeps checking as
/// content grows: a family of templates (units, zombies, vehicles, ...) is held to its table from its
/// first template on.
/// </summary>
public partial class ContentCheckTests
{
    private static readonly Family[] Families =
    [
        // Order matters: the first family whose pattern fits an id owns it (see the name id scheme).
        new("projectile", id => id.Contains("Throwable", StringComparison.Ordinal), null),
        new("zombie", id => id.Contains("Zombie", StringComparison.Ordinal) && !id.Contains("Unit", StringComparison.Ordinal), Ids(ZombieTable.Rows, r => r.Id)),
        new("player unit", id => id.Contains("Unit", StringComparison.Ordinal), Ids(PlayerUnitTable.Rows, r => r.Id)),
        new("vehicle", id => id.StartsWith("Vehicle", StringComparison.Ordinal), Ids(VehicleTable.Rows, r => r.Id)),
        new("powerup", id => id.StartsWith("Powerup_", StringComparison.Ordinal), Ids(PowerupTable.Rows, r => r.Id)),
    ];

    [Fact]
    public void EveryIdNamedByATableAPoolListOrASceneResolvesOnceItsFamilyHasTemplates()
    {
        var content = Content.Build();
        var problems = new List<string>();
        foreach (var family in Families)
        {
            // A family without templates is not built yet, so its table rows are not held against
            // it.
            if (!content.HasFamily(family) || family.RowIds == null)
            {
                continue;
            }

            foreach (var id in family.RowIds)
            {
                if (!content.Templates.Contains(id))
                {
                    problems.Add($"{family.Name} table row '{id}' has no template");
                }
            }
        }

        foreach (var (id, where) in content.NamedIds)
        {
            var family = FamilyOf(id);
            // An id in a pool list must resolve in any case. One found elsewhere counts only when
            // its family already has templates, as a string field may merely look like an id.
            if (!content.Templates.Contains(id) && (where.StartsWith("pool list", StringComparison.Ordinal) || (family != null && content.HasFamily(family))))
            {
                problems.Add($"'{id}' named by {where} has no template");
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void EveryTemplateHasARowInItsFamilysTableOrIsNamedByAPoolList()
    {
        var content = Content.Build();
        var problems = new List<string>();
        foreach (var id in content.Templates)
        {
            var family = FamilyOf(id);
            // A family with a table is judged by that table alone: being named in a scene does not
            // make up for a missing row.
            if (family?.RowIds != null)
            {
                if (!family.RowIds.Contains(id))
                {
                    problems.Add($"{family.Name} template '{id}' has no row in its table");
                }
            }
            else if (!content.NamedIds.Exists(n => n.Id == id))
            {
                problems.Add($"template '{id}' has no table and nothing in the scenes names it");
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void EveryTagALookupNeedsIsHeldOnceByTheMainSceneOrOnceByEveryLevelScene()
    {
        var content = Content.Build();
        var tags = LookedUpTags();
        Assert.Contains(Constants.Tag_Setting, tags); // the scan itself still finds the lookups
        var problems = new List<string>();
        foreach (var tag in tags)
        {
            var inMain = content.CountTagged(GameContent.MainSceneName, tag);
            // Counted scene by scene, since a total over the levels would let two in one level
            // hide none in another.
            var perLevel = content.LevelScenes.Select(s => (Scene: s, Count: content.CountTagged(s, tag))).ToList();
            // A tag belongs either to the main scene or to the levels. One in both would be found
            // twice while a level is loaded, and one missing from a level would make the lookup
            // fail there.
            var inMainOnly = inMain == 1 && perLevel.All(l => l.Count == 0);
            var inEveryLevel = inMain == 0 && perLevel.All(l => l.Count == 1);
            if (!inMainOnly && !inEveryLevel)
            {
                // Lists the levels that break the rule the main scene's count implies: one each
                // when main has none, otherwise none. With main at 1 and Level_9 at 1, it shows
                // "Level_9 x1". If main holds two and the levels none, the list is empty and the
                // main count alone tells the fault.
                var levels = string.Join(", ", perLevel.Where(l => l.Count != (inMain == 0 ? 1 : 0)).Select(l => $"{l.Scene} x{l.Count}"));
                problems.Add($"tag \"{tag}\": main scene x{inMain}; level scenes off the contract: {levels}");
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private static string[] Ids<T>(T[] rows, Func<T, string> id) => Array.ConvertAll(rows, r => id(r));

    /// <summary>
    /// Returns the first match in the order of Families, or null for an id that fits no family.
    /// </summary>
    private static Family? FamilyOf(string id) => Array.Find(Families, f => f.Matches(id));

    /// <summary>Every tag a single-object lookup names in the game's and the desktop's source, by value.</summary>
    private static SortedSet<string> LookedUpTags()
    {
        // Keyed by field name without its class, because the pattern drops the qualifier from a
        // lookup such as MapConfig.Tag_enemySpawnPoint.
        var constants = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var type in typeof(Constants).Assembly.GetTypes())
        {
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Static))
            {
                if (field.IsLiteral && field.FieldType == typeof(string) && field.Name.StartsWith("Tag_", StringComparison.Ordinal))
                {
                    // Constants wins over a class that keeps a tag of its own under the same name.
                    if (type == typeof(Constants) || !constants.ContainsKey(field.Name))
                    {
                        constants[field.Name] = (string)field.GetRawConstantValue()!;
                    }
                }
            }
        }

        var tags = new SortedSet<string>(StringComparer.Ordinal);
        var root = RepositoryRoot();
        foreach (var project in new[] { "Roadhold.Game", "Roadhold.Desktop" })
        {
            foreach (var file in Directory.EnumerateFiles(Path.Combine(root, "src", project), "*.cs", SearchOption.AllDirectories))
            {
                // Files under obj are generated by the build and are not the project's own source.
                if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
                {
                    continue;
                }

                foreach (Match m in TagLookup().Matches(File.ReadAllText(file)))
                {
                    var literal = m.Groups["literal"];
                    if (literal.Success)
                    {
                        tags.Add(literal.Value);
                    }
                    else if (constants.TryGetValue(m.Groups["name"].Value, out var value))
                    {
                        tags.Add(value);
                    }
                    else
                    {
                        // An unknown name fails at once, since without its value the tag could not
                        // be counted in the scenes.
                        Assert.Fail($"{Path.GetFileName(file)} looks up {m.Groups["name"].Value}, which is no tag constant");
                    }
                }
            }
        }

        return tags;
    }

    /// <summary>
    /// Climbs from the test binaries' folder to the nearest one that holds the solution file, so
    /// the result does not depend on the working directory.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Roadhold.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("Roadhold.slnx not found above the test binaries");
    }

    /// <summary>
    /// Sees a tag only when it is the first argument, written as a Tag_ constant with at most one
    /// qualifier or as a string literal. A new lookup method must be added to this list or its tags
    /// go unchecked. FindAllWithTag does not match, so tags meant for several objects are not held
    /// to the rule of one.
    /// </summary>
    [GeneratedRegex("""(?:(?:RequirePeer|FindPeer|RequirePeerInChildren|FindPeerInChildren)<[^>]+>|FindWithTag)\(\s*(?:(?:[A-Za-z]+\.)?(?<name>Tag_\w+)|"(?<literal>[^"]+)")""")]
    private static partial Regex TagLookup();

    /// <summary>
    /// Matches decides whether an id belongs to the family; RowIds holds the ids of its table, or
    /// null when it has none.
    /// </summary>
    private sealed record Family(string Name, Func<string, bool> Matches, string[]? RowIds);

    /// <summary>The built content: every scene loaded once, the templates, and every id a component names.</summary>
    private sealed class Content
    {
        private readonly World world;

        private Content(World world)
        {
            this.world = world;
        }

        public HashSet<string> Templates { get; } = new(StringComparer.Ordinal);

        public List<string> LevelScenes { get; } = [];

        /// <summary>Ids that look like template ids, with where they were found.</summary>
        public List<(string Id, string Where)> NamedIds { get; } = [];

        /// <summary>
        /// The scenes must be loaded before the objects are walked, or their ids would be missed.
        /// The world is never stepped, so the tests see the scenes as they were loaded.
        /// </summary>
        public static Content Build()
        {
            var world = new World(3);
            GameContent.Boot(world);
            var content = new Content(world);
            foreach (var name in world.Scenes.RegisteredNames)
            {
                if (name != GameContent.MainSceneName)
                {
                    // Levels are loaded side by side in one world, which is why CountTagged
                    // filters by scene name.
                    world.Scenes.Load(name);
                    content.LevelScenes.Add(name);
                }
            }

            foreach (var t in world.Templates.All)
            {
                content.Templates.Add(t.Id);
            }

            var components = new List<Component>();
            foreach (var obj in world.Objects)
            {
                components.Clear();
                foreach (var c in obj.GetComponents(components))
                {
                    content.CollectIds(c, $"{obj.Scene?.Name}/{obj.Name}");
                }
            }

            return content;
        }

        public bool HasFamily(Family family) => Templates.Any(family.Matches);

        public int CountTagged(string scene, string tag) =>
            world.Objects.Count(o => o.Scene?.Name == scene && o.Tag == tag);

        /// <summary>
        /// Keeps ordinary text out: "Zombie6000Hand" passes, while "Zombie wave" fails on its space
        /// and "Handgun" fits no family.
        /// </summary>
        private static bool LooksLikeId(string s) => s.Length > 0 && s.All(ch => char.IsAsciiLetterOrDigit(ch) || ch == '_') && FamilyOf(s) != null;

        /// <summary>
        /// Reads public instance fields, inherited ones included; ids kept in properties or private
        /// fields are not seen. A null field matches no case and is skipped.
        /// </summary>
        private void CollectIds(Component c, string where)
        {
            foreach (var field in c.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                // The label is more than text for messages: Add and the first test recognise pool
                // lists by its "pool list" prefix, so a change to the wording here must be made
                // there too.
                var label = c is PrefabConfig ? $"pool list {field.Name}" : $"{where} {c.GetType().Name}.{field.Name}";
                switch (field.GetValue(c))
                {
                    case string s:
                        Add(s, label);
                        break;
                    case Template t:
                        // A template a component holds directly, as an editor's reference would.
                        NamedIds.Add((t.Id, label));
                        break;
                    // Has to stand before the Array case, which would also match a string array.
                    case string[] list:
                        foreach (var s in list)
                        {
                            Add(s, label);
                        }

                        break;
                    case Array rows:
                        foreach (var row in rows)
                        {
                            // Rows may be of any type; those with a public string field called
                            // nameId give their id, and null rows are passed over.
                            if (row?.GetType().GetField("nameId") is { FieldType.Name: nameof(String) } nameId)
                            {
                                Add((string)nameId.GetValue(row)!, label);
                            }
                        }

                        break;
                }
            }
        }

        private void Add(string s, string where)
        {
            // Pool entries skip the shape test, so a misspelt one that fits no family is still
            // reported.
            if (LooksLikeId(s) || where.StartsWith("pool list", StringComparison.Ordinal))
            {
                NamedIds.Add((s, where));
            }
        }
    }
}
