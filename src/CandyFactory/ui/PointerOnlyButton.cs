/// <summary>
/// Marks a button that no key presses, not even as its window's main button: a choice that undoes
/// progress (a workshop's next stage sets it back to level 1) is made with the pointer only.
/// </summary>
public class PointerOnlyButton : BaseMonBehaviour
{
}
