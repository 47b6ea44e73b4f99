using System.Numerics;
using Gatebreak.Engine.Logging;
using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.Scene;

namespace Gatebreak.Engine.Skeleton;

/// <summary>
/// Shows an animated skeleton on its object. Each Update advances the tracks by the world's game time times
/// <see cref="timeScale"/> and sends the event and completion notices. The bones are posed only when read or
/// drawn: most skeletons of a fight are neither in most frames (off screen, or in a headless run). A read shows
/// the bones as the last Update left them, as if posed there (a notice handler inside the next Update sees that
/// pose too); changes made since (a new animation, skin or mirroring) are posed on the next read of a bone or
/// the next drawing. A caller that keeps a <see cref="Bone"/> calls <see cref="EnsurePosed"/> before reading it.
/// </summary>
public sealed class SkeletonAnimation : Component
{
    private SkeletonData? _skeletonData;
    private SkeletonPose? _pose;
    private float _timeScale = 1f;
    private bool _poseStale;
    // the last Update's pose is still to be made, from where the tracks stood at its end (AnimationState.Keep)
    private bool _updateNotPosed;

    /// <summary>The tracks; their notices (<see cref="AnimationState.onEvent"/> …) stay connected across rig changes.</summary>
    public AnimationState state { get; } = new();

    /// <summary>The rig shown. Setting it makes a fresh pose in the setup pose and clears the tracks.</summary>
    public SkeletonData? skeletonData
    {
        get => _skeletonData;
        set
        {
            if (value == _skeletonData) return;
            state.ClearTracks();
            _skeletonData = value;
            _pose = value == null ? null : new SkeletonPose(value);
            _poseStale = false;
            _updateNotPosed = false;
        }
    }

    /// <summary>The live pose, as the last Update left it (see <see cref="EnsurePosed"/> for later changes); null
    /// while no rig is set.</summary>
    public SkeletonPose? skeleton
    {
        get
        {
            if (_updateNotPosed) PoseAsUpdateLeftIt();
            return _pose;
        }
    }

    /// <summary>Speed of the whole skeleton (the unit's motion factor; 0 freezes it); never negative.</summary>
    public float timeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f ? 0f : value;
    }

    /// <summary>The active skin's name, "default" when none is chosen.</summary>
    public string skin => _pose?.skin?.name ?? Skin.DefaultName;

    public bool flipX
    {
        get => _pose?.flipX ?? false;
        set
        {
            if (_pose == null || _pose.flipX == value) return;
            _pose.flipX = value;
            _poseStale = true;
        }
    }

    public Color color
    {
        get => _pose?.color ?? Color.White;
        set
        {
            if (_pose != null) _pose.color = value;
        }
    }

    public event SkeletonEventHandler? onEvent
    {
        add => state.onEvent += value;
        remove => state.onEvent -= value;
    }

    public event Action<TrackEntry>? onComplete
    {
        add => state.onComplete += value;
        remove => state.onComplete -= value;
    }

    public event Action<TrackEntry>? onEnd
    {
        add => state.onEnd += value;
        remove => state.onEnd -= value;
    }

    public void SetColor(Color value) => color = value;

    public void SetAlpha(float alpha) => color = color.WithAlpha(alpha);

    /// <summary>Shows the named skin ("eye", a boss level skin) over the default one; unknown names are logged.</summary>
    public bool SetSkin(string skinName)
    {
        if (_pose == null) return NoRig("skin " + skinName);
        bool done = _pose.SetSkin(skinName);
        _poseStale |= done;
        return done;
    }

    /// <summary>Plays the named animation on the track from its start; null (logged) when the rig has no such animation.</summary>
    public TrackEntry? SetAnimation(int track, string animationName, bool loop)
    {
        AnimationData? animation = Find(animationName);
        if (animation == null) return null;
        _poseStale = true;
        return state.SetAnimation(track, animation, loop);
    }

    /// <summary>Queues the named animation after the track's current one (see <see cref="AnimationState.AddAnimation"/>).</summary>
    public TrackEntry? AddAnimation(int track, string animationName, bool loop)
    {
        AnimationData? animation = Find(animationName);
        if (animation == null) return null;
        _poseStale = true;
        return state.AddAnimation(track, animation, loop);
    }

    public TrackEntry? GetCurrent(int track) => state.GetCurrent(track);

    public void ClearTrack(int track)
    {
        state.ClearTrack(track);
        _poseStale = true;
    }

    public void ClearTracks()
    {
        state.ClearTracks();
        _poseStale = true;
    }

    /// <summary>
    /// Back to how the skeleton stands when its rig is first set (a pooled object's next life): no tracks,
    /// speed 1, and the pose new, without making a new one.
    /// </summary>
    public void ResetToSetupPose()
    {
        state.ClearTracks();
        _timeScale = 1f;
        _pose?.Reset();
        _poseStale = false;
        _updateNotPosed = false;
    }

    /// <summary>The rig's animation of the name (its <see cref="AnimationData.duration"/> is the length at speed 1), or null.</summary>
    public AnimationData? FindAnimation(string animationName) => _skeletonData?.FindAnimation(animationName);

    /// <summary>The posed bone of the name, or null.</summary>
    public Bone? FindBone(string boneName)
    {
        Bone? bone = _pose?.FindBone(boneName);
        if (bone != null) EnsurePosed();
        return bone;
    }

    /// <summary>Where the bone is in world (field) units, through the object's transform.</summary>
    public Vector3 GetBoneWorldPosition(Bone bone)
    {
        EnsurePosed();
        return gameObject.TransformPoint(new Vector3(bone.worldX, bone.worldY, 0f));
    }

    /// <summary>Poses the bones now if anything changed since the last pose.</summary>
    public void EnsurePosed()
    {
        if (_poseStale) Pose();
        else if (_updateNotPosed) PoseAsUpdateLeftIt();
    }

    /// <summary>
    /// Draws the skeleton through the canvas, whose current transform must map world (field) units to the
    /// screen: the object's own world transform is pushed here.
    /// </summary>
    public void Draw(ICanvas canvas)
    {
        if (_pose == null) return;
        EnsurePosed();
        canvas.PushTransform(ObjectTransform.LocalToWorld(gameObject));
        SkeletonRenderer.Draw(canvas, _pose);
        canvas.PopTransform();
    }

    protected override void Awake()
    {
        if (gameObject.GetComponent<SkeletonGraphic>() == null) gameObject.AddComponent<SkeletonGraphic>();
    }

    protected override void Update()
    {
        if (_pose == null) return;
        state.Update(World.Time.deltaTime * _timeScale);
        state.Keep();
        _poseStale = false;
        _updateNotPosed = true;
    }

    private void Pose()
    {
        if (_pose == null) return;
        _poseStale = false;
        _updateNotPosed = false;
        _pose.SetToSetupPose();
        state.Apply(_pose);
        _pose.UpdateWorldTransform();
    }

    private void PoseAsUpdateLeftIt()
    {
        if (_pose == null) return;
        _updateNotPosed = false;
        _pose.SetToSetupPose();
        state.ApplyKept(_pose);
        _pose.UpdateWorldTransform();
    }

    private AnimationData? Find(string animationName)
    {
        if (_skeletonData == null)
        {
            NoRig("animation " + animationName);
            return null;
        }
        AnimationData? animation = _skeletonData.FindAnimation(animationName);
        if (animation == null) Log.Warning($"Skeleton '{_skeletonData.name}' on '{name}' has no animation '{animationName}'.");
        return animation;
    }

    private bool NoRig(string what)
    {
        Log.Warning($"'{name}' has no skeleton data for {what}.");
        return false;
    }
}
