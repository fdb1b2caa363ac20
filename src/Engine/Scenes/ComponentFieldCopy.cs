namespace Engine.Scenes;

/// <summary>Copies the public instance fields of one component class from a template's component into its clone's.</summary>
public delegate void ComponentFieldCopy(SceneComponent template, SceneComponent clone, CloneReferences references);
