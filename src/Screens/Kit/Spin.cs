/*
 * Lowers its owner's rotation by 90 a second, dropping whole turns.
 */
namespace Formicary.Screens;

/// <summary>Turns a gear.</summary>
internal sealed class Spin : Component, IFrameListener
{
    public void Update() => Owner.Rotation = (Owner.Rotation - 90 * Time.Delta) % 360;
}
