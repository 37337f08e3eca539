namespace Ironwarden.Engine;

/// <summary>What a camera paints its viewport with before drawing: the sky, a solid colour, or only fresh depth (drawn over the cameras below).</summary>
public enum CameraClearFlags { Skybox, SolidColor, Depth, Nothing }
