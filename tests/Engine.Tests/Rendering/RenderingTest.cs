using Engine.Rendering;
using Engine.Runtime;

namespace Engine.Tests.Rendering;

/// <summary>
/// Base of the rendering tests: a cold engine, an 800 x 600 screen and default ambient light
/// before each test, and a cold engine with the reference screen size afterwards.
/// </summary>
public abstract class RenderingTest : IDisposable
{
    protected const int ScreenWidth = 800;
    protected const int ScreenHeight = 600;

    protected RenderingTest()
    {
        GameLoop.Reset();
        RenderSettings.Reset();
        Screen.SetSize(ScreenWidth, ScreenHeight);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        GameLoop.Reset();
        RenderSettings.Reset();
        Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
        GC.SuppressFinalize(this);
    }
}
