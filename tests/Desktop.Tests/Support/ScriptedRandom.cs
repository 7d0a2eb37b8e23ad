namespace Desktop.Tests.Support;

/// <summary>Chance decided by the test: every simulated load takes one and a half seconds, and fails when told to.</summary>
public sealed class ScriptedRandom(bool fails) : Random
{
    public bool Fails { get; set; } = fails;

    public override int Next(int maxValue) => Fails ? 0 : maxValue - 1;

    public override double NextDouble() => 0.5;
}
