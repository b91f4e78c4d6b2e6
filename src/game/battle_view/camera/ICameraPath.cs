namespace Wyrmspin.BattleView;

/// <summary>A rail for the camera. A place on it is a fraction from 0 to 1.</summary>
public interface ICameraPath
{
    bool IsActive { get; }
    ICameraPathAnimator? Animator { get; }

    float Nearest(Vec3 point, int refinements);
    Vec3 PositionAt(float fraction);
    Vec3 DirectionAt(float fraction);
    float FieldOfViewAt(float fraction);
}

/// <summary>Carries an object along a rail.</summary>
public interface ICameraPathAnimator
{
    bool IsPlaying { get; }
    PathOrientation Orientation { get; }
    Entity Carried { get; }

    void Stop();
}

public enum PathOrientation
{
    /// <summary>The rail says where to look.</summary>
    Custom = 0,
    FollowObject = 5,
}
