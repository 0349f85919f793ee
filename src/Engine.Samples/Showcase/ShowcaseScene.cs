using Engine.Rendering;
using Engine.Scene;

namespace Engine.Samples.Showcase;

/// <summary>The built showcase: its root, and the picture its creature camera draws for the canvas.</summary>
public readonly record struct ShowcaseScene(GameObject Root, RenderTexture CreatureView);
