namespace Roadhold.Game.Progress;

/// <summary>One row of a price list: a name id and its buy price.</summary>
public sealed class PriceDict
{
    public string nameId = "";
    public int price;

    public PriceDict()
    {
    }

    public PriceDict(string nameId, int price)
    {
        this.nameId = nameId;
        this.price = price;
    }
}
