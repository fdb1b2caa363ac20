namespace Engine.Physics;

/// <summary>A scene's physics simulation as the frame loop drives it.</summary>
internal interface IPhysicsWorld : IDisposable
{
    /// <summary>
    /// Moves transform-driven objects into the simulation, advances it by one step, writes dynamic
    /// bodies back into their transforms and delivers the contacts of the step.
    /// </summary>
    void Step(float seconds);

    /// <summary>An object gained a component that hears lasting trigger contacts.</summary>
    void ContactListenersAdded();
}
