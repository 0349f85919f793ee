using CandyFactory.Desktop;
using Engine.Raylib;
using Engine.Runtime;

namespace CandyFactory.Tests.Game;

/// <summary>
/// The game's request for fewer pixels, as the desktop carries it out: the window keeps its size and
/// the 3D scene is drawn at the asked width. No window is opened: the host only records the scale.
/// </summary>
public sealed class ResolutionRequestTests : IDisposable
{
    public void Dispose()
    {
        ResolutionManager.SwitchResolution = null;
        Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
    }

    [Theory]
    [InlineData(1080, 720, 720f / 1080f)]
    [InlineData(1440, 720, 0.5f)]
    [InlineData(720, 720, 1f)]
    [InlineData(600, 720, 1f)]
    [InlineData(1080, 0, 1f)]
    public void A_request_narrower_than_the_window_lowers_the_scene_scale_only(int windowWidth, int askedWidth, float expectedScale)
    {
        Screen.SetSize(windowWidth, windowWidth * 2);
        using var host = new RaylibHost();
        DesktopServices.FollowResolutionRequests(host);

        ResolutionManager.SwitchResolution!(askedWidth, askedWidth * 2, true);

        Assert.Equal(expectedScale, host.RenderScale, 4);
    }
}
