namespace Engine.Physics;

/// <summary>A component that has a part in the physics world (a body or a collider).</summary>
internal interface IPhysicsMember
{
    /// <summary>Called when its object is destroyed: it leaves the simulation for good.</summary>
    void LeavePhysics();

    /// <summary>Called when it is added to an object that was already destroyed: it never joins.</summary>
    void RefuseDestroyedObject();
}
