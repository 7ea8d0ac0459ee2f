/*
 * Tests how a registered template is copied into a world. Registering takes a factory that builds
 * the prototype, and each instantiation copies the prototype's objects and components as they
 * stand at that time. The private Config component holds one field for each kind of data the copy
 * treats differently: plain values, collections, references inside and outside the unit, a
 * delegate and private state. The tests change one side after copying and check that the other
 * keeps its values.
 */
namespace Roadhold.Engine.Tests.Core;

public class TemplateTests
{
    /// <summary>
    /// Not part of the unit's hierarchy, so a copy must point at this same object instead of a
    /// duplicate.
    /// </summary>
    private static readonly SceneObject Outside = new("Outside");

    private static SceneObject BuildUnit()
    {
        var root = new SceneObject("Unit") { Tag = "Unit" };
        var weapon = new SceneObject("Weapon");
        weapon.Transform.SetParent(root.Transform);
        weapon.Transform.LocalPosition = new System.Numerics.Vector3(0, 1, 0.5f);
        var config = root.AddComponent<Config>();
        config.Speed = 3;
        config.SetHidden(7);
        config.Costs = [1, 2];
        config.Names = ["a"];
        // Points at a child of the unit itself, so in a copy it must lead to the copy's own
        // weapon. The probe and the parts list below follow the same rule, the list element by
        // element.
        config.Grip = weapon.Transform;
        config.WeaponProbe = weapon.AddComponent<Probe>();
        config.Parts = [weapon.Transform, root.Transform];
        config.External = Outside;
        // The comparer is part of what must be copied; a lookup of "HP" in an instance finds the
        // entry only if it was.
        config.Stats = new Dictionary<string, int>(StringComparer.OrdinalIgnoreCase) { ["hp"] = 10 };
        config.Nested = new Loadout { Ammo = [5] };
        config.Changed = () => { };
        // Set to a value other than zero so that a copy holding 0 proves the field was skipped.
        config.SetScratch(99);
        return root;
    }

    [Fact]
    public void InstancesCopyConfigurationAndRemapReferencesIntoTheCopy()
    {
        var world = TestWorld.Create();
        var template = world.Templates.Register("Unit", BuildUnit);
        var proto = template.GetComponent<Config>()!;

        var copy = world.Instantiate(template);
        var c = copy.GetComponent<Config>()!;
        var weapon = copy.Transform.GetChild(0);

        Assert.NotSame(template.Prototype, copy);
        Assert.Equal(("Unit", "Unit", 3, 7), (copy.Name, copy.Tag, c.Speed, c.Hidden));
        Assert.Equal(new System.Numerics.Vector3(0, 1, 0.5f), weapon.LocalPosition);
        Assert.Equal(0, c.Scratch);
        Assert.Null(c.Changed);
        Assert.Same(weapon, c.Grip);
        Assert.Same(weapon.SceneObject.GetComponent<Probe>(), c.WeaponProbe);
        Assert.Equal([weapon, copy.Transform], c.Parts);
        Assert.Same(Outside, c.External);

        Assert.NotSame(proto.Costs, c.Costs);
        Assert.NotSame(proto.Names, c.Names);
        Assert.NotSame(proto.Nested, c.Nested);
        Assert.NotSame(proto.Nested!.Ammo, c.Nested!.Ammo);
        Assert.NotSame(proto.Stats, c.Stats);
        // Writing to the copy's collections and then reading the prototype's shows that they are
        // separate in content and not just different objects around shared parts.
        c.Costs[0] = 50;
        c.Names.Add("b");
        c.Stats!["hp"] = 1;
        c.Nested.Ammo[0] = 0;
        Assert.Equal([1, 2], proto.Costs);
        Assert.Equal(["a"], proto.Names);
        Assert.Equal(10, proto.Stats!["hp"]);
        Assert.Equal(5, proto.Nested.Ammo[0]);
        // A further instance still reads 10 although the first one was changed to 1.
        Assert.Equal(10, world.Instantiate(template).GetComponent<Config>()!.Stats!["HP"]);
    }

    [Fact]
    public void ARunTimeChangeToThePrototypeReachesOnlyLaterInstances()
    {
        var world = TestWorld.Create();
        var template = world.Templates.Register("Unit", BuildUnit);
        var before = world.Instantiate(template);

        var proto = template.GetComponent<Config>()!;
        proto.Enabled = false;
        proto.Speed = 9;
        // Changes a child as well as the root's component, since the active flag has to be copied
        // for the whole hierarchy.
        template.Prototype.Transform.GetChild(0).SceneObject.SetActive(false);
        var after = world.Templates.Instantiate("Unit");

        Assert.True(before.GetComponent<Config>()!.Enabled);
        Assert.Equal(3, before.GetComponent<Config>()!.Speed);
        Assert.True(before.Transform.GetChild(0).SceneObject.ActiveSelf);
        Assert.False(after.GetComponent<Config>()!.Enabled);
        Assert.Equal(9, after.GetComponent<Config>()!.Speed);
        Assert.False(after.Transform.GetChild(0).SceneObject.ActiveSelf);
        // The prototype stays outside the world even after instances have been made from it.
        Assert.Null(template.Prototype.World);
    }

    [Fact]
    public void RegistryFindsByIdAndRejectsUnknownIds()
    {
        var world = TestWorld.Create();
        world.Templates.Register("A", static () => new SceneObject("first"));
        // Registering an id again replaces the earlier template, so a single entry remains.
        world.Templates.Register("A", static () => new SceneObject("second"));

        Assert.Equal("second", world.Templates.Get("A").Prototype.Name);
        Assert.Single(world.Templates.All);
        Assert.Null(world.Templates.Find("B"));
        // For an unknown id Get throws, whereas Find returns null.
        Assert.Throws<KeyNotFoundException>(() => world.Templates.Get("B"));
    }

    [Serializable]
    internal sealed class Loadout
    {
        public int[] Ammo = [];
    }

    private sealed class Config : Component
    {
        public int Speed;
        public int[] Costs = [];
        public List<string> Names = [];
        public Transform? Grip;
        public Probe? WeaponProbe;
        public List<Transform> Parts = [];
        public SceneObject? External;
        public Dictionary<string, int>? Stats;
        public Loadout? Nested;
        public Action? Changed;

        /// <summary>
        /// The attribute makes a private field part of the copy: this one arrives as 7, while the
        /// unmarked one below stays 0.
        /// </summary>
        [Serialized]
        private int hidden;

        private int scratch;

        public int Hidden => hidden;

        public int Scratch => scratch;

        public void SetHidden(int value) => hidden = value;

        public void SetScratch(int value) => scratch = value;
    }
}
