// Walking, facing, and the scarf that follows both.
public sealed partial class PlayerChar
{
    // How far the scarf reaches, and the seconds that it takes to get there.
    private static readonly (float Length, float Seconds) Streaming = (1.2f, 0.5f);
    private static readonly (float Length, float Seconds) Resting = (0.6f, 2);

    [Authored]
    public Scarf scarfTrail = null!;

    /// <summary>In tiles for each physics step.</summary>
    public float MoveSpeed => CurrentProperty.MoveSpeed;

    /// <summary>One physics step of the joystick. However far that is pushed, the speed is the same.</summary>
    public void Move(Vector2 input)
    {
        var direction = input.Normalized();
        var resting = direction == Vector2.Zero;
        if (characterState is CharacterState.Die or CharacterState.Pose1)
            return;
        if (resting && characterState == CharacterState.SageTime)
            return;
        Flip(direction);
        ChangeState(resting ? CharacterState.Idle : CharacterState.Move);
        rigidbody2D.MoveTo(Transform.Position + direction * MoveSpeed);
    }

    /// <summary>Stops running on the spot once the joystick no longer steers; the walk into a room goes on.</summary>
    public void Halt()
    {
        if (characterState == CharacterState.Move && rigidbody2D.Enabled)
            ChangeState(CharacterState.Idle);
    }

    public void Flip(Vector2 direction)
    {
        if (direction != Vector2.Zero)
            skeletonAnimation.Flipped = direction is not ({ X: > 0 } or { X: 0, Y: > 0 });
    }

    public void SetPosition(Vector2 position) => Transform.Position = position;

    /// <summary>A walk that no wall stops, such as the one into a room.</summary>
    public Tween PlayMoveTowardAnimation(Vector2 start, Vector2 target, float duration)
    {
        ChangeState(CharacterState.Move);
        skeletonAnimation.Play(animMoveLeftOrRight, loop: true);
        SetPosition(start);
        Flip(target - start);
        rigidbody2D.Enabled = false;
        return Transform
            .TweenPosition(target, duration)
            .OnComplete(() =>
            {
                rigidbody2D.Enabled = true;
                ChangeState(CharacterState.Idle);
            });
    }

    public Tween PlayMoveTowardAnimationBySpeed(Vector2 start, Vector2 target, float speed) =>
        PlayMoveTowardAnimation(start, target, Vector2.Distance(start, target) / speed);

    private void StreamScarf() => scarfTrail.Blow(0, Streaming.Length, Streaming.Seconds);

    private void RestScarf() => scarfTrail.Blow(-skeletonAnimation.ScaleX, Resting.Length, Resting.Seconds);
}
