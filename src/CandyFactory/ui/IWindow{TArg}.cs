/// <summary>
/// A window shown with one argument of a known type; <see cref="UI.Show{TWindow, TArg}"/> takes
/// only that type, so a show call with the wrong argument does not compile.
/// </summary>
public interface IWindow<TArg> : IWindow
{
}
