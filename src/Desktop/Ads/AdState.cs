namespace Desktop.Ads;

/// <summary>Where one advert is in its life: asked for, arrived, on screen, released.</summary>
public enum AdState { Idle, Loading, Loaded, Showing, Destroyed }
