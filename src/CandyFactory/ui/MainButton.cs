/// <summary>Marks a window's main button: the one the Enter key presses.</summary>
public class MainButton : BaseMonBehaviour
{
}
