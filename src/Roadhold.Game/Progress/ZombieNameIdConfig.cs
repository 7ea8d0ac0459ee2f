using Roadhold.Engine;

namespace Roadhold.Game.Progress;

/// <summary>
/// The zombie name ids of each zombie type, from which the spawn strategies draw at random.
/// Nine types are also reachable by type name; the hulk and tank lists are read directly.
/// </summary>
public class ZombieNameIdConfig : Component
{
    public const string Type_name_hand = "ZombieHand";
    public const string Type_name_handFast = "ZombieHandFast";
    public const string Type_name_handCharge = "ZombieHandCharge";
    public const string Type_name_crawl = "ZombieCrawl";
    public const string Type_name_crawlFastCharge = "ZombieCrawlFastCharge";
    public const string Type_name_crawlMelee = "ZombieCrawlMelee";
    public const string Type_name_meleeSingle = "ZombieMeleeSingle";
    public const string Type_name_meleeDual = "ZombieMeleeDual";
    public const string Type_name_meleeCharge = "ZombieMeleeCharge";

    public string[] handIds = [];
    public string[] handFastIds = [];
    public string[] handChargeIds = [];
    public string[] crawlIds = [];
    public string[] crawlFastChargeIds = [];
    public string[] crawlMeleeIds = [];
    public string[] meleeSingleIds = [];
    public string[] meleeDualIds = [];
    public string[] meleeChargeIds = [];
    public string[] hulkSingleIds = [];
    public string[] hulkDualChargeIds = [];
    public string[] tankSingleIds = [];
    public string[] tankDualChargeIds = [];

    private readonly Dictionary<string, string[]> types = new(StringComparer.Ordinal);

    /// <summary>Type name to the very list held in its field; an unknown type name fails with the map's missing-key error.</summary>
    public IReadOnlyDictionary<string, string[]> typeDict => types;

    protected override void Start()
    {
        types.Clear();
        types[Type_name_hand] = handIds;
        types[Type_name_handFast] = handFastIds;
        types[Type_name_handCharge] = handChargeIds;
        types[Type_name_crawl] = crawlIds;
        types[Type_name_crawlFastCharge] = crawlFastChargeIds;
        types[Type_name_crawlMelee] = crawlMeleeIds;
        types[Type_name_meleeSingle] = meleeSingleIds;
        types[Type_name_meleeDual] = meleeDualIds;
        types[Type_name_meleeCharge] = meleeChargeIds;
    }
}
