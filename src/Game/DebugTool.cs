using System.Globalization;
using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.UI;

namespace Game;

/// <summary>
/// The testers' hidden panel: it opens after 20 presses of its debug button and offers a level jump, a green
/// screen for the camera background, and a camera page where the rig's position and the camera's rotation can
/// be typed or dragged (only on the title screen). Its controls call the handlers below.
/// </summary>
public sealed class DebugTool : GameSingleton<DebugTool>
{
    public const int PressesToOpen = 20;
    public static readonly Color GreenScreen = new(0f, 1f, 0f, 1f);

    public SceneObject? debugConsole;
    public SceneObject? mainMenuScreen, levelSettingsScreen, colorSettingsScreen, cameraSettingsScreen;
    public InputField? levelInputField;
    public InputField? xPosInputfield, yPosInputfield, zPosInputfield;
    public Slider? xPosSlider, yPosSlider, zPosSlider;
    public InputField? xRotInputfield, yRotInputfield, zRotInputfield;
    public Slider? xRotSlider, yRotSlider, zRotSlider;
    /// <summary>Makes a bug report for the panel's REPORT button.</summary>
    public BugReports.BugReporter? bugReporter;

    private bool _greenScreen;
    private Color _previousColor;
    private bool _usingFog;
    private int _timePressed;
    private bool _selected;
    private bool _sliderCallback = true;
    [NonSerializedData] private readonly FieldText _fields = new();
    [NonSerializedData] private GameEvent? _title, _play;

    public int TimePressed => _timePressed;
    public bool IsGreenScreen => _greenScreen;

    protected override void OnCreate()
    {
        InitSingleton();
        _usingFog = World.RenderSettings.Fog;
    }

    protected override void OnFirstFrame()
    {
        if (GameManager.instance is { } game)
        {
            game.onTitle += _title ??= Title;
            game.onPlay += _play ??= Play;
        }
        SetUpRotationSliders();
    }

    protected override void OnDestroy()
    {
        if (GameManager.instance is { } game)
        {
            game.onTitle -= _title;
            game.onPlay -= _play;
        }
        base.OnDestroy();
    }

    /// <summary>While the camera page is open and no field is being typed in, the fields show where the camera is.</summary>
    protected override void OnAfterFrame()
    {
        if (cameraSettingsScreen is not { ActiveInHierarchy: true } || _selected || Rig() is not { } rig || Cam() is not { } cam) return;
        var position = rig.Position;
        _fields.Show(xPosInputfield, 0, position.X);
        _fields.Show(yPosInputfield, 1, position.Y);
        _fields.Show(zPosInputfield, 2, position.Z);
        MoveSliders(xPosSlider, yPosSlider, zPosSlider, position, wrap: false);
        var angles = cam.EulerAngles;
        _fields.Show(xRotInputfield, 3, angles.X);
        _fields.Show(yRotInputfield, 4, angles.Y);
        _fields.Show(zRotInputfield, 5, angles.Z);
    }

    public void OnDebugBtn()
    {
        _timePressed++;
        if (_timePressed < PressesToOpen || debugConsole == null || debugConsole.ActiveSelf) return;
        ShowPage(mainMenuScreen);
        debugConsole.SetActive(true);
    }

    public void OnCloseDebugConsoleBtn() => debugConsole?.SetActive(false);

    public void OnBugReportBtn() => bugReporter?.Report();

    public void OnLevelSettingsBtn() => ShowPage(levelSettingsScreen);
    public void OnColorSettingsBtn() => ShowPage(colorSettingsScreen);
    public void OnCameraSettingsBtn() => ShowPage(cameraSettingsScreen);

    /// <summary>Jumps to the typed one-based level number; a text that is no level number (not a whole number, or below 1) changes nothing.</summary>
    public void OnSelectLevelBtn()
    {
        string text = levelInputField?.Text ?? "";
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int level) || level < 1)
        {
            World.Log.Warning($"The debug level jump needs a level number of 1 or more, not '{text}'.");
            return;
        }
        GameManager.instance?.ChangeLevelDebug(level);
    }

    public void OnBtnGreenScreen()
    {
        var cam = CustomCamera.instance?.mainCam;
        if (cam == null) return;
        _greenScreen = !_greenScreen;
        if (_greenScreen)
        {
            if (_usingFog) World.RenderSettings.Fog = false;
            _previousColor = cam.backgroundColor;
            cam.backgroundColor = GreenScreen;
        }
        else
        {
            if (_usingFog) World.RenderSettings.Fog = true;
            cam.backgroundColor = _previousColor;
        }
    }

    public void OnSelect() => _selected = true;
    public void OnDeselect() => _selected = false;

    /// <summary>Moves the rig to the typed position; a text that is not a number changes nothing.</summary>
    public void ChangeCameraPos()
    {
        if (!TryRead(xPosInputfield, yPosInputfield, zPosInputfield, out var position) || Rig() is not { } rig) return;
        MoveSliders(xPosSlider, yPosSlider, zPosSlider, position, wrap: false);
        rig.Position = position;
        CustomCamera.instance?.UpdateCam();
    }

    public void ChangeCameraPosWithSlider()
    {
        if (!_sliderCallback || Rig() is not { } rig) return;
        rig.Position = new Vector3(xPosSlider?.Value ?? 0f, yPosSlider?.Value ?? 0f, zPosSlider?.Value ?? 0f);
        CustomCamera.instance?.UpdateCam();
    }

    /// <summary>Turns the camera to the typed angles; the sliders show them wrapped into their ranges.</summary>
    public void ChangeCameraRotation()
    {
        if (!TryRead(xRotInputfield, yRotInputfield, zRotInputfield, out var angles) || Cam() is not { } cam) return;
        MoveSliders(xRotSlider, yRotSlider, zRotSlider, angles, wrap: true);
        cam.EulerAngles = angles;
        CustomCamera.instance?.UpdateCam();
    }

    public void ChangeCameraRotationWithSlider()
    {
        if (!_sliderCallback || Cam() is not { } cam) return;
        cam.EulerAngles = new Vector3(xRotSlider?.Value ?? 0f, yRotSlider?.Value ?? 0f, zRotSlider?.Value ?? 0f);
        CustomCamera.instance?.UpdateCam();
    }

    public void Title() => SetCameraControls(true);
    public void Play() => SetCameraControls(false);

    /// <summary>An angle moved by a turn into the slider's range when it lies beyond either end.</summary>
    public static float Wrap(float angle, Slider slider)
    {
        if (angle > slider.MaxValue) return angle - 360f;
        if (angle < slider.MinValue) return angle + 360f;
        return angle;
    }

    // The sliders are set with their callbacks off: each one's callback would apply all three before the others are set.
    private void SetUpRotationSliders()
    {
        if (Cam() is { } cam) MoveSliders(xRotSlider, yRotSlider, zRotSlider, cam.EulerAngles, wrap: true);
    }

    private void MoveSliders(Slider? x, Slider? y, Slider? z, Vector3 values, bool wrap)
    {
        _sliderCallback = false;
        if (x != null) x.Value = wrap ? Wrap(values.X, x) : values.X;
        if (y != null) y.Value = wrap ? Wrap(values.Y, y) : values.Y;
        if (z != null) z.Value = wrap ? Wrap(values.Z, z) : values.Z;
        _sliderCallback = true;
    }

    private void ShowPage(SceneObject? page)
    {
        mainMenuScreen?.SetActive(page == mainMenuScreen);
        levelSettingsScreen?.SetActive(page == levelSettingsScreen);
        colorSettingsScreen?.SetActive(page == colorSettingsScreen);
        cameraSettingsScreen?.SetActive(page == cameraSettingsScreen);
    }

    private void SetCameraControls(bool interactable)
    {
        foreach (var control in (Selectable?[])[xPosInputfield, yPosInputfield, zPosInputfield, xRotInputfield, yRotInputfield, zRotInputfield,
                     xPosSlider, yPosSlider, zPosSlider, xRotSlider, yRotSlider, zRotSlider])
            if (control != null) control.Interactable = interactable;
    }

    /// <summary>Three numbers written with a point as the decimal separator, whatever the device's culture.</summary>
    private static bool TryRead(InputField? x, InputField? y, InputField? z, out Vector3 values)
    {
        values = default;
        if (!Number(x, out float vx) || !Number(y, out float vy) || !Number(z, out float vz)) return false;
        values = new Vector3(vx, vy, vz);
        return true;
    }

    private static bool Number(InputField? field, out float value)
    {
        value = 0f;
        return field != null && float.TryParse(field.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
    }

    private static Transform? Rig() => CustomCamera.instance?.Transform;
    private static Transform? Cam() => CustomCamera.instance?.mainCam?.Transform;

    /// <summary>
    /// The camera page's six number texts, rewritten only when the number or the field's text changed, so an
    /// open page makes no garbage and text left in a field without applying it gives way to the camera again.
    /// </summary>
    private sealed class FieldText
    {
        private readonly float[] _shown = [float.NaN, float.NaN, float.NaN, float.NaN, float.NaN, float.NaN];
        private readonly string?[] _written = new string?[6];

        public void Show(InputField? field, int slot, float value)
        {
            if (field == null || value.Equals(_shown[slot]) && string.Equals(field.Text, _written[slot], StringComparison.Ordinal)) return;
            _shown[slot] = value;
            field.SetTextWithoutNotify(Text(value));
            _written[slot] = field.Text;   // as the field keeps it (a character limit may cut it)
        }

        /// <summary>The short decimal text of the number with a point, also where the culture writes a comma.</summary>
        public static string Text(float value) => value.ToString(CultureInfo.CurrentCulture).Replace(',', '.');
    }
}
