/*
 * Puts both shops into a headless world without the main scene, so that tests can press commands
 * and read the store, the panels and the event log. Start builds the scene through Build, steps it
 * once and only then creates the wrapper, which finds the components and subscribes to the shops.
 * Stored prepares preferences and must be called before Start, which reads them as the world
 * starts. The tests and the world share one MemoryPreferences object, so values written by the
 * shops can be read back through Preferences.
 */
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Engine.Services;
using Roadhold.Engine.UI;
using Roadhold.Game.Content.Screens;
using Roadhold.Game.Content.Tables;
using Roadhold.Game.Core;
using Roadhold.Game.Progress;
using Roadhold.Game.UI.Shops;

namespace Roadhold.Game.Tests.UI.Shops;

/// <summary>
/// The settings, the unit and vehicle carousels with the catalogue's items, and the two shop panels with
/// plain texts, panels and seven deck slot views; every raised event is written to <see cref="Events"/>.
/// </summary>
internal sealed class ShopWorld
{
    private ShopWorld(World world, MemoryPreferences preferences)
    {
        World = world;
        Preferences = preferences;
        // Settings and carousels are found by tag and the shops by type. Build therefore has to
        // set these tags and create one panel of each kind, or the lookups here fail.
        var setting = world.FindWithTag(Constants.Tag_Setting)!;
        Store = setting.GetComponent<UserSetting>()!;
        Prices = setting.GetComponent<PriceSetting>()!;
        Units = world.FindComponents<UnitUI>()[0];
        Vehicles = world.FindComponents<VehicleUI>()[0];
        UnitCarousel = world.FindWithTag(Constants.Tag_UnitSelect)!.GetComponent<UnitSelect>()!;
        VehicleCarousel = world.FindWithTag(Constants.Tag_VehicleSelect)!.GetComponent<VehicleSelect>()!;
        // Subscribing happens after the first step, so events raised while the shops start are not
        // in Events. A null sound kind is written as "plain".
        Units.eventButtonClick += k => Events.Add("sound " + (k?.ToString() ?? "plain"));
        Units.eventBuyUnit += () => Events.Add("buy");
        Units.eventUpgrade += o => Events.Add("upgrade " + o?.Name);
        Units.eventMoneyChange += () => Events.Add("money");
        Units.eventUseUnit += () => Events.Add("use");
        Units.eventPanelClose += (p, id) => Events.Add($"close {p} {id}");
        // Both shops write to the same list with the same words, so "buy" or "money" does not say
        // which shop raised it. A test should drive one shop at a time or compare the entries in
        // order.
        Vehicles.eventButtonClick += k => Events.Add("sound " + (k?.ToString() ?? "plain"));
        Vehicles.eventBuyVehicle += () => Events.Add("buy");
        Vehicles.eventUpgrade += o => Events.Add("upgrade " + o?.Name);
        Vehicles.eventMoneyChange += () => Events.Add("money");
        Vehicles.eventPanelClose += (p, id) => Events.Add($"close {p} {id}");
    }

    public World World { get; }

    public MemoryPreferences Preferences { get; }

    public UserSetting Store { get; }

    public PriceSetting Prices { get; }

    public UnitUI Units { get; }

    public VehicleUI Vehicles { get; }

    public UnitSelect UnitCarousel { get; }

    public VehicleSelect VehicleCarousel { get; }

    public List<string> Events { get; } = [];

    /// <summary>
    /// Searches the deck's children again on each call, inactive ones included, so the list follows
    /// the scene.
    /// </summary>
    public List<UnitDeckItem> Slots => Units.unitDeck!.GetComponentsInChildren<UnitDeckItem>(includeInactive: true);

    public static ShopWorld Start(MemoryPreferences? preferences = null)
    {
        // The game status is static and would carry over from an earlier test, so it is set before
        // the world is built.
        GameManager.gameStatus = GameStatus.Sleep;
        // Without a given store the shops start on empty preferences, as for a new player.
        var prefs = preferences ?? new MemoryPreferences();
        var world = new World(1, WorldServices.CreateHeadless(prefs));
        world.Scenes.Register("Fixture", Build);
        world.Scenes.Load("Fixture");
        // One step lets the components start before the constructor looks them up and subscribes.
        world.Step(0.02f);
        return new ShopWorld(world, prefs);
    }

    /// <summary>A store written before the shop opens: a stored wave, money and other keys.</summary>
    public static MemoryPreferences Stored(int wave = 0, int money = -1, params (string Key, object Value)[] values)
    {
        var prefs = new MemoryPreferences();
        // A boot count of 1 marks the store as one that has been used before.
        prefs.SetInt(UserSetting.Key_game_boot_count, 1);
        prefs.SetInt(UserSetting.Key_user_currentWave, wave);
        // A negative amount, the default, leaves the money key unwritten, so the settings decide
        // the balance. An amount of 0 is written and means a player with no money.
        if (money >= 0)
        {
            prefs.SetInt(UserSetting.Key_user_money, money);
        }

        // These pairs are written last, so a pair with the wave or money key replaces the value
        // set above.
        foreach (var (key, value) in values)
        {
            if (value is int i)
            {
                prefs.SetInt(key, i);
            }
            else
            {
                // Anything that is not an int must be a string; a float or bool fails the cast and
                // stops the test at once.
                prefs.SetString(key, (string)value);
            }
        }

        return prefs;
    }

    /// <summary>
    /// Goes through the carousel, as a player's choice would, and does not set the panel directly.
    /// </summary>
    public void Select(string nameId) => UnitCarousel.setSelectedNameId(nameId);

    /// <summary>
    /// Reads the first deck from the store and not from the slot views, so a test can compare the
    /// two.
    /// </summary>
    public string[] Deck()
    {
        var slots = new string[UserSetting.Deck_items_per_deck];
        // Deck slots count from 1 and the array from 0, so slot 1 goes to index 0.
        for (var a = 1; a <= slots.Length; a++)
        {
            slots[a - 1] = Store.getDeckItem(1, a);
        }

        return slots;
    }

    /// <summary>
    /// Looks at the object's own switch only: an object under a hidden parent still counts as
    /// shown, and null counts as not shown.
    /// </summary>
    public static bool Shown(SceneObject? o) => o != null && o.ActiveSelf;

    private static void Build(Scene scene)
    {
        // One object carries the user, price and app settings, because the constructor takes
        // UserSetting and PriceSetting from the same tagged object.
        var setting = scene.CreateObject("Setting");
        setting.Tag = Constants.Tag_Setting;
        setting.AddComponent<UserSetting>();
        // Prices come from the game's own tables, so the amounts a test expects have to follow
        // them.
        SettingTables.Fill(setting.AddComponent<PriceSetting>());
        SettingTables.Fill(setting.AddComponent<AppSetting>());

        var unitSelect = Carousel<UnitSelect>(scene, Constants.Tag_UnitSelect, ShopCatalogue.AddUnitItems);
        var vehicleSelect = Carousel<VehicleSelect>(scene, Constants.Tag_VehicleSelect, ShopCatalogue.AddVehicleItems);
        _ = unitSelect;
        _ = vehicleSelect;

        var unit = scene.CreateObject("Unit Panel").AddComponent<UnitUI>();
        // The parts are separate objects without a parent, so switching one on or off leaves the
        // others as they are.
        unit.lockedPanel = Obj(scene, "Locked");
        unit.ownedPanel = Obj(scene, "Owned");
        unit.notOwnedPanel = Obj(scene, "Not Owned");
        unit.notEnoughMoney = Obj(scene, "Not Enough Money");
        unit.noEmptySpace = Obj(scene, "No Empty Space");
        unit.useButton = Obj(scene, "Use");
        unit.inUseText = Obj(scene, "In Use");
        unit.upgradePrice = Text(scene, "Upgrade Price");
        unit.buyPrice = Text(scene, "Buy Price");
        unit.nameValue = Text(scene, "Name");
        unit.levelValue = Text(scene, "Level");
        unit.lifeValue = Text(scene, "Life");
        unit.attackValue = Text(scene, "Attack");
        unit.attackSpeedValue = Text(scene, "Attack Speed");
        unit.unitDeck = scene.CreateObject("Deck");
        // Makes one view per slot of a deck, in slot order, under the deck object where Slots
        // searches for them.
        for (var a = 1; a <= UserSetting.Deck_items_per_deck; a++)
        {
            var slot = scene.CreateObject("Slot " + a, unit.unitDeck.Transform);
            var view = slot.AddComponent<UnitDeckItem>();
            // The sequence counts from 1, like the slot numbers given to getDeckItem, so a view
            // and its stored entry share a number.
            view.itemSequence = a;
            view.unitIcon = scene.CreateObject("Icon", slot.Transform).AddComponent<UIImage>();
            view.removeButton = scene.CreateObject("Remove", slot.Transform).AddComponent<Button>();
            view.lockIcon = scene.CreateObject("Lock", slot.Transform).AddComponent<UIImage>();
        }

        // Names start with "Vehicle" to keep these objects apart from the unit panel's, which are
        // in the same scene.
        var vehicle = scene.CreateObject("Vehicle Panel").AddComponent<VehicleUI>();
        vehicle.lockedPanel = Obj(scene, "Vehicle Locked");
        vehicle.ownedPanel = Obj(scene, "Vehicle Owned");
        vehicle.notOwnedPanel = Obj(scene, "Vehicle Not Owned");
        vehicle.notEnoughMoney = Obj(scene, "Vehicle Not Enough Money");
        vehicle.useButton = Obj(scene, "Vehicle Use");
        vehicle.inUseText = Obj(scene, "Vehicle In Use");
        vehicle.upgradePrice = Text(scene, "Vehicle Upgrade Price");
        vehicle.buyPrice = Text(scene, "Vehicle Buy Price");
        vehicle.nameValue = Text(scene, "Vehicle Name");
        vehicle.levelValue = Text(scene, "Vehicle Level");
        vehicle.lifeValue = Text(scene, "Vehicle Life");
    }

    /// <summary>
    /// Builds one carousel of the given type with its own camera and item parent, so the unit and
    /// vehicle carousels do not move each other's view. The caller passes the catalogue method that
    /// fills the items.
    /// </summary>
    private static T Carousel<T>(Scene scene, string tag, Action<Scene, SceneObject> addItems)
        where T : SlideSelect3D, new()
    {
        var camera = scene.CreateObject(tag + " Camera");
        camera.Transform.Position = new Vector3(0, 1.5f, -5);
        var items = scene.CreateObject(tag + " Items");
        // The items are made before the carousel component is added, so they are all in place when
        // it starts.
        addItems(scene, items);
        var area = scene.CreateObject(tag + " Area");
        area.Tag = tag;
        var c = area.AddComponent<T>();
        c.selectCamera = camera.AddComponent<Camera>();
        c.itemParent = items;
        // The spacing and the X step must agree: with both at 3, moving by one item moves the
        // camera by one item's distance.
        c.itemSpace = 3;
        c.positionStep = new Vector3(3, 0, 0);
        c.overflow = 1;
        return c;
    }

    private static SceneObject Obj(Scene scene, string name) => scene.CreateObject(name);

    private static UIText Text(Scene scene, string name) => scene.CreateObject(name).AddComponent<UIText>();
}
