using System.Numerics;
using Emberwake.Engine;

namespace Emberwake.Map;

/// <summary>
/// Lets the camera drift: every two seconds a new random point in the 10 × 10 square around the
/// origin, and the camera heads for it at <see cref="moveSpeed"/> units a second, snapped to whole
/// pixels. Runs only while its screen shows.
/// </summary>
public sealed class CameraController : Component
{
    /// <summary>How often the drift picks a new point, in seconds.</summary>
    public const float RETARGET_SECONDS = 2f;

    /// <summary>Half the side of the square the points are drawn from, in world units.</summary>
    public const float DRIFT_RANGE = 5f;

    public CameraHelper2D? cameraHelper;
    public float moveSpeed = 0.1f;
    public Vector3 randomPos;
    public float randomTimer;

    protected override void Update()
    {
        if (cameraHelper == null) return;
        float dt = Time.DeltaTime;
        randomTimer -= dt;
        if (randomTimer <= 0f)
        {
            randomTimer = RETARGET_SECONDS;
            float x = Random.Range(-DRIFT_RANGE, DRIFT_RANGE);
            float y = Random.Range(-DRIFT_RANGE, DRIFT_RANGE);
            randomPos = new Vector3(x, y, 0f);
        }
        Vector3 d = randomPos - cameraHelper.cameraPos;
        d = d.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(d);
        cameraHelper.Move(d * moveSpeed * dt);
    }
}
