namespace Engine.Scenes;

/// <summary>
/// How many objects, created components, frame and step callbacks and drawable renderers a scene held
/// when it was left. The next scene starts its lists with that much room: a level loaded again, as every
/// retry and every next level is, does not grow lists of thousands by doubling.
/// </summary>
internal readonly record struct SceneSize(int Objects, int Components, int FrameCallbacks, int StepCallbacks, int Renderers);
