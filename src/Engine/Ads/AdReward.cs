namespace Engine.Ads;

/// <summary>What the network says a watched video earned; the game only cares that it came.</summary>
public sealed record AdReward(string Type, double Amount);
