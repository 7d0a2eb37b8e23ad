/*
 * Tells apart the adverts that RecordedAd plays.
 */
namespace Engine.Ads;

/// <summary>
/// Names become recorded call text, as in "Banner.Load"; renaming changes it.
/// </summary>
public enum AdKind { Banner, Interstitial, Rewarded }
