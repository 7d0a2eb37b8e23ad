namespace Engine.Platform;

/// <summary>The languages a device may report; the game localises for Japanese and English.</summary>
public enum SystemLanguage
{
    Unknown,
    English,
    Japanese,
    Chinese,
    Korean,
    French,
    German,
    Spanish,
    Italian,
    Portuguese,
    Russian,
}
