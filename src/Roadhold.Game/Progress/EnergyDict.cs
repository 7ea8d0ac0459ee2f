namespace Roadhold.Game.Progress;

/// <summary>One row of the energy cost table: a unit kind's name id and what deploying one costs.</summary>
public sealed class EnergyDict
{
    public string nameId = "";
    public int energy;

    public EnergyDict()
    {
    }

    public EnergyDict(string nameId, int energy)
    {
        this.nameId = nameId;
        this.energy = energy;
    }
}
