namespace Game.Scripts.DataTypes;

public readonly record struct IntRange(int Min, int Max)
{
    public int GetRandom(bool lastExclusive = false) => Rng.Range(Min, lastExclusive ? Max : Max + 1);
}
