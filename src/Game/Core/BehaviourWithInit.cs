namespace Game.Core;

/// <summary>A component with a once-only set-up, <see cref="Init"/>, run through <see cref="InitIfNeeded"/>.</summary>
public abstract class BehaviourWithInit : Base
{
    private bool _isInitialized;

    /// <summary>True once <see cref="Init"/> has run on this component.</summary>
    public bool IsInitialized => _isInitialized;

    /// <summary>The once-only set-up; empty by default.</summary>
    protected virtual void Init() { }

    /// <summary>The creation step; empty by default.</summary>
    protected override void Awake() { }

    public void InitIfNeeded()
    {
        if (_isInitialized) return;
        Init();
        _isInitialized = true;
    }
}
