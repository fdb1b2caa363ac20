namespace Engine.Scenes;

/// <summary>What the engine knows of one component class; see <see cref="ComponentClasses"/>.</summary>
internal sealed class ComponentClass(CallbackKinds callbacks, ComponentFieldCopy fieldCopy)
{
    public CallbackKinds Callbacks { get; } = callbacks;

    public ComponentFieldCopy FieldCopy { get; } = fieldCopy;
}
