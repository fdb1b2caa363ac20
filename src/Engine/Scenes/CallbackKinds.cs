namespace Engine.Scenes;

/// <summary>The lifecycle callbacks a component class overrides, each named after its method without "On".</summary>
[Flags]
public enum CallbackKinds
{
    None = 0,
    Create = 1,
    Start = 2,
    Frame = 4,
    PhysicsStep = 8,
    TriggerBegin = 16,
    TriggerStay = 32,
    TriggerEnd = 64,
    SolidContactBegin = 128,
    Destroyed = 256,
}
