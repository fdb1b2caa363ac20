using System.Globalization;
using System.Numerics;
using Engine.Device;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Timing;

namespace Talmiro.BaseObjects;

/// <summary>
/// Recognises a tap on a 2D object: pressed and released over the same object with at most
/// <see cref="_Touch_Max_Screen_Pixel_Move_Before_Button_Press_Cancelled"/> pixels of travel on either
/// axis. A tap goes to the handlers of <see cref="OnHandleTouchEnded"/>, or, when there are none, to the
/// default action of the tapped object's <see cref="KX_Button"/>. Each frame reads one input source:
/// the primary mouse button, else the first touch, else the back key. While the tap delay
/// (<see cref="Globals.Inputs__Delay_Inputs"/>) is above 0, input is ignored and the delay counted down.
/// </summary>
public class KX_Input_Detection_2D : SceneComponent
{
    private const string Exit_Application = "Exit Application";

    /// <summary>Receivers of completed taps, called in subscription order with this detector and the tapped object.</summary>
    public event EventHandler<SceneObject>? OnHandleTouchEnded;

    /// <summary>The camera whose rays are cast instead of the first orthographic camera of the scene.</summary>
    public Camera? _Override_Camera;

    private Camera? _Camera;
    private int _Touch_Began_Instance_Id;
    private Vector3 _Touch_First_Position;
    private readonly float _Touch_Max_Screen_Pixel_Move_Before_Button_Press_Cancelled = 100f;

    // Reused by every ray test so a tap allocates nothing.
    private readonly List<RayHit2D> _Hits = [];

    protected override void OnCreate()
    {
        Log.Info(Logger.Msg("Input_Detection_2D: Awake"));
        Initialize();
    }

    /// <summary>Chooses the camera, once: the override, else the first orthographic active camera.</summary>
    protected void Initialize()
    {
        if (_Override_Camera is not null)
        {
            _Camera = _Override_Camera;
        }
        else
        {
            // Every camera of this engine is orthographic, so the first active one is the first orthographic one.
            _Camera = Camera.AllActive.FirstOrDefault() ?? _Camera;
        }

        if (_Camera is null)
        {
            Log.Info(Logger.Msg("Input_Detection_2D: Camera Not Found"));
        }
    }

    protected override void OnFrame()
    {
        if (_Camera is not { Object.Exists: true })
        {
            return;
        }

        if (Globals.Inputs__Delay_Inputs > 0f)
        {
            var frameTime = Time.DeltaTime;
            Log.Info(Logger.Msg("Input_Detection_2D: Globals.Inputs__Delay_Inputs > 0"));
            Log.Info("Globals.Inputs__Delay_Inputs: " +
                     Globals.Inputs__Delay_Inputs.ToString(CultureInfo.CurrentCulture) + ": " +
                     frameTime.ToString(CultureInfo.CurrentCulture));
            Globals.Inputs__Delay_Inputs -= frameTime;
            return;
        }

        if (Input.PrimaryPressed)
        {
            Handle_Input(Input.PointerPosition, TouchPhase.Began);
        }
        else if (Input.PrimaryHeld)
        {
            // A mouse move between press and release: the rule ignores it.
        }
        else if (Input.PrimaryReleased)
        {
            Handle_Input(Input.PointerPosition, TouchPhase.Ended);
        }
        else if (Input.TouchCount > 0)
        {
            var touch = Input.GetTouch(0);
            Handle_Input(new Vector3(touch.Position, 0f), touch.Phase);
        }
        else if (Input.BackHeld)
        {
            HandleBackKey();
        }
    }

    private static void HandleBackKey()
    {
        var function = Globals.Inputs__Back_Button_Function_Get;
        if (string.IsNullOrWhiteSpace(function))
        {
            var scene = Globals.Inputs__Back_Button_Scene_Get;
            if (!string.IsNullOrWhiteSpace(scene))
            {
                SceneLoader.Load(scene);
            }
        }
        else if (function == Exit_Application)
        {
            DeviceServices.Quit();
        }
    }

    private void Handle_Input(Vector3 position, TouchPhase phase)
    {
        switch (phase)
        {
            case TouchPhase.Began:
                _Touch_First_Position = position;
                break;
            case TouchPhase.Moved:
                return;
            case TouchPhase.Ended:
                var limit = _Touch_Max_Screen_Pixel_Move_Before_Button_Press_Cancelled;
                if (MathF.Abs(position.X - _Touch_First_Position.X) > limit ||
                    MathF.Abs(position.Y - _Touch_First_Position.Y) > limit)
                {
                    _Touch_Began_Instance_Id = 0;
                    return;
                }

                break;
        }

        var hit = FirstHitObject(position);
        if (hit is null)
        {
            if (phase == TouchPhase.Ended)
            {
                _Touch_Began_Instance_Id = 0;
            }

            return;
        }

        if (phase == TouchPhase.Began)
        {
            _Touch_Began_Instance_Id = hit.InstanceId;
        }
        else if (phase == TouchPhase.Ended)
        {
            var tapped = hit.InstanceId == _Touch_Began_Instance_Id;
            _Touch_Began_Instance_Id = 0;
            if (tapped)
            {
                Handle_Touch_Ended(hit);
            }
        }
    }

    private void Handle_Touch_Ended(SceneObject tapped)
    {
        if (OnHandleTouchEnded is { } handlers)
        {
            handlers(this, tapped);
            return;
        }

        Log.Info("Talmiro: Input_Detection_2D: Handle_Touch_Ended");
        tapped.GetComponent<KX_Button>()?.Handle_Function();
    }

    // Only the nearest hit counts: an object behind it is never considered. The query skips the
    // ignore-rays layer and names the object carrying the hit collider's rigid body, else its own.
    private SceneObject? FirstHitObject(Vector3 screenPoint)
    {
        var camera = _Camera!;
        var onCameraPlane = camera.RayThrough(screenPoint).Origin;
        return Queries2D.CameraRayAll(onCameraPlane, camera.FarClip, _Hits) > 0 ? _Hits[0].Object : null;
    }
}
