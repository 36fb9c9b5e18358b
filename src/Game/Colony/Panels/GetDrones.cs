namespace Formicary.Game.Colony;

/// <summary>A cheat button for developers.</summary>
public sealed class GetDrones : Component
{
    public void Get10Drones() => GameLogic.instance.Drones += 5;
}
