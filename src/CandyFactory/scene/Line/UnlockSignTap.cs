using Engine.Input;
using Engine.Physics;
using Engine.Rendering;

/// <summary>
/// The plain sign that stands where a workshop's unlock widget will stand: a tap on it buys the
/// workshop (the model checks and takes the price, and says so when the gold is short).
/// </summary>
public class UnlockSignTap : BaseMonBehaviour
{
    /// <summary>The workshop line the sign belongs to.</summary>
    public PlantComponent? plantComponent;

    /// <summary>The sign's collider the tap must hit.</summary>
    public Collider? sign;

    /// <inheritdoc />
    protected override void Update()
    {
        if (!InputState.GetMouseButtonUp(0) || sign == null || plantComponent?.plantInfo is not { } plant || plant.IsUnlock)
            return;
        var camera = Camera.main;
        if (camera == null)
            return;
        var ray = camera.ScreenPointToRay(InputState.mousePosition);
        if (Physics.Raycast(ray, out var hit) && hit.collider == sign)
            plant.UnlockWorkShop(false);
    }
}
