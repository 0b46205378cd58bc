using System.Numerics;
using Vantric.Engine;
using Game.Content.Characters;

namespace Game;

/// <summary>Steering: the joystick sets a velocity, every physics step turns the body towards it and moves it.</summary>
public sealed partial class Player
{
    /// <summary>The velocity every physics step applies, in world units per second.</summary>
    public Vector3 Velocity => _velocity;

    /// <summary>Steers by a direction whose length (0 to 1) is the stick's deflection.</summary>
    public void SetVelocity(Vector3 pVelocity)
    {
        if (!_intro) _currentAnimator.SetFloat(MonsterForms.SPEED, pVelocity.Length());
        _velocity = pVelocity * _speed;
    }

    protected override void OnPhysicsStep()
    {
        if (_bossBattle || _intro) return;
        // Halted while a new form grows; the zero stays until the stick moves again.
        if (_transforming) _velocity = Vector3.Zero;
        FaceDirection();
        Move();
    }

    private void FaceDirection()
    {
        var direction = new Vector3(_velocity.X, 0f, _velocity.Z);
        if (direction == Vector3.Zero) return;
        _lookRotation = Vantric.Engine.Transform.LookRotation(direction, Vector3.UnitY);
        float fraction = Math.Clamp(rotationSpeed * Time.FixedDeltaTime, 0f, 1f);
        _rigidbody.MoveRotation(Quaternion.Slerp(_transform.Rotation, _lookRotation, fraction));
    }

    private void Move()
    {
        // Only yaw: contacts never tip the character over.
        float yaw = Euler.FromQuaternion(_transform.Rotation).Y;
        _rigidbody.Rotation = Euler.ToQuaternion(0f, yaw, 0f);
        _rigidbody.AngularVelocity = Vector3.Zero;
        _rigidbody.Velocity = _velocity;
    }
}
