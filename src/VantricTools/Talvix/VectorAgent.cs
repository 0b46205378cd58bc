using System.Numerics;
using Vantric.Engine;

namespace VantricTools.Talvix;

/// <summary>Two or three number inputs for a vector field, one per component. It does not follow later changes made elsewhere.</summary>
public sealed class VectorAgent : Agent
{
    /// <summary>One input per component, x, y, z.</summary>
    public InputFieldAgent?[] inputs = new InputFieldAgent?[3];
    public float x, y, z;
    public int count = 2;

    [NonSerializedData] private Action? m_compile;

    public void Clear()
    {
        foreach (var input in inputs) input?.SceneObject.SetActive(false);
        x = y = z = 0f;
    }

    public override void Load()
    {
        Clear();
        base.Load();
        Vector3 components;
        switch (Value())
        {
            case Vector2 v2: count = 2; components = new Vector3(v2, 0f); break;
            case Vector3 v3: count = 3; components = v3; break;
            default: return;
        }
        for (int i = 0; i < count; i++)
        {
            var input = inputs[i];
            if (input == null) continue;
            input.SceneObject.SetActive(true);
            float component = i == 0 ? components.X : i == 1 ? components.Y : components.Z;
            input.value = component;
            input.onEdit.RemoveListener(m_compile ??= Compile);
            input.onEdit.AddListener(m_compile);
            input.linked = true;
            input.Load();
            input.Show(component);
        }
        (x, y, z) = (components.X, components.Y, components.Z);
    }

    /// <summary>Gathers the components from the inputs and writes the vector.</summary>
    public void Compile()
    {
        x = Component(0, x);
        y = Component(1, y);
        if (inputs[2] is { } third && third.SceneObject.ActiveSelf) z = Component(2, z);
        if (count == 3) Edit(new Vector3(x, y, z));
        else Edit(new Vector2(x, y));
    }

    private float Component(int index, float fallback) => inputs[index]?.value is float f ? f : fallback;
}
