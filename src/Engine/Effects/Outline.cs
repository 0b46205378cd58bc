namespace Vantric.Engine.Effects;

/// <summary>
/// While enabled, every mesh renderer on its object and below it (inactive ones included) is drawn with an
/// outline of <see cref="color"/> and <see cref="width"/>; disabling puts back each renderer's own settings.
/// Renderers added below it later are picked up by <see cref="Refresh"/>.
/// </summary>
public sealed class Outline : Behaviour
{
    public Color color = new(1f, 0.85f, 0.2f);
    public float width = 0.06f;

    [NonSerializedData] private readonly List<MeshRenderer> _renderers = new();
    [NonSerializedData] private readonly List<(bool Outlined, Color Color, float Width)> _saved = new();

    /// <summary>Sizes the lists with the object (a level load), so lighting up in the middle of play allocates nothing.</summary>
    protected override void OnCreate()
    {
        SceneObject.GetComponentsInChildren(_renderers, includeInactive: true);
        _saved.EnsureCapacity(_renderers.Count);
        _renderers.Clear();
    }

    protected override void OnEnable() => Apply();
    protected override void OnDisable() => Restore();

    /// <summary>Applies the current colour and width again, to the renderers below the object now.</summary>
    public void Refresh()
    {
        Restore();
        if (IsActiveAndEnabled) Apply();
    }

    private void Apply()
    {
        _renderers.Clear();
        SceneObject.GetComponentsInChildren(_renderers, includeInactive: true);
        _saved.Clear();
        foreach (var r in _renderers)
        {
            _saved.Add((r.outlined, r.outlineColor, r.outlineWidth));
            r.outlined = true;
            r.outlineColor = color;
            r.outlineWidth = width;
        }
    }

    private void Restore()
    {
        for (int i = 0; i < _renderers.Count; i++)
            (_renderers[i].outlined, _renderers[i].outlineColor, _renderers[i].outlineWidth) = _saved[i];
        _renderers.Clear();
        _saved.Clear();
    }
}
