using Engine.Diagnostics;

namespace Engine.Ads;

/// <summary>
/// Calls each handler of an ad event on its own, so a handler that throws is logged and the handlers
/// after it still hear the event (a plain multicast call would stop at the first failure).
/// </summary>
internal static class AdEventRaiser
{
    public static void Raise(EventHandler? handlers, object sender)
    {
        if (handlers is null)
        {
            return;
        }

        foreach (var handler in handlers.GetInvocationList())
        {
            Guarded(() => ((EventHandler)handler)(sender, EventArgs.Empty));
        }
    }

    public static void Raise<T>(EventHandler<T>? handlers, object sender, T data)
    {
        if (handlers is null)
        {
            return;
        }

        foreach (var handler in handlers.GetInvocationList())
        {
            Guarded(() => ((EventHandler<T>)handler)(sender, data));
        }
    }

    public static void Guarded(Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            Log.Error(e);
        }
    }
}
