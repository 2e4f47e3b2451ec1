using System.Numerics;
using Emberwake.Engine;
using Emberwake.Ui;

namespace Emberwake.Map;

/// <summary>
/// The map's answer to a press on what cannot be chosen yet (a node beyond the highest level
/// reached, a locked region): the pressed thing shakes for a moment and a short line at the foot of
/// the view says which level is not reached yet.
/// </summary>
public sealed class MapLockedNotice : Component
{
    /// <summary>How long the line stays, in real seconds.</summary>
    public const float SHOWN_SECONDS = 2f;

    /// <summary>The shake: how long, how far to each side (canvas pixels) and how many swings.</summary>
    private const float ShakeSeconds = 0.3f, ShakeDistance = 12f, ShakeSwings = 3f;

    public SceneObject? banner;
    public LocalizedText? message;

    private double _hideAt;
    private RoutineHandle? _shake;
    private RectTransform? _shaking;
    private Vector2 _restAt;

    /// <summary>The level last named, for tests and the log; 0 before any press.</summary>
    public int ShownLevel { get; private set; }

    protected override void Awake() => banner?.SetActive(false);

    /// <summary>Says that <paramref name="level"/> is not reached yet and shakes <paramref name="pressed"/>.</summary>
    public void Refuse(int level, RectTransform? pressed)
    {
        ShownLevel = level;
        message?.SetArgs(level);
        banner?.SetActive(true);
        _hideAt = Time.RealTime + SHOWN_SECONDS;
        if (pressed == null) return;
        StopShake();
        _shaking = pressed;
        _restAt = pressed.AnchoredPosition;
        _shake = StartRoutine(Shake());
    }

    protected override void Update()
    {
        if (banner is { ActiveSelf: true } && Time.RealTime >= _hideAt) banner.SetActive(false);
    }

    // Hidden with the map: the banner goes and a shaken node stands where it belongs.
    protected override void OnDisable()
    {
        banner?.SetActive(false);
        StopShake();
    }

    private void StopShake()
    {
        if (_shake != null) StopRoutine(_shake);
        _shake = null;
        if (_shaking != null) _shaking.AnchoredPosition = _restAt;
        _shaking = null;
    }

    private IEnumerator<Wait?> Shake()
    {
        double start = Time.RealTime;
        while (_shaking != null && Time.RealTime - start < ShakeSeconds)
        {
            float t = (float)((Time.RealTime - start) / ShakeSeconds);
            float dx = MathF.Sin(t * ShakeSwings * 2f * MathF.PI) * ShakeDistance * (1f - t);
            _shaking.AnchoredPosition = _restAt + new Vector2(dx, 0);
            yield return Wait.Frame;
        }
        if (_shaking != null) _shaking.AnchoredPosition = _restAt;
        _shaking = null;
        _shake = null;
    }
}
