namespace Tervanholt.Gameplay;

/// <summary>A place on a cake machine where the end of an arm can be left.</summary>
public sealed class CakeMachineArmTarget : Component
{
    public string id = "";
    public List<int> allowedArms = [];

    public int MainAllowedArm => allowedArms[0];

    public bool CanRecieveArm(CakeMachineArm arm) => allowedArms.Contains(arm.index);
}
