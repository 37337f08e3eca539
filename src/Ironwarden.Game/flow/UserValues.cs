using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Sizes and tints an object that follows a spline from the values of the route's nodes.</summary>
public sealed class UserValues : Component
{
    public SplineWalker? walkerScript;
    public Material? mMat;

    public override void Start()
    {
        walkerScript ??= GetComponent<SplineWalker>();
        mMat = GetComponent<MeshRenderer>()?.material;
    }

    public override void Update()
    {
        Spline? spline = walkerScript?.Spline;
        if (spline is null || !spline.IsInitialized) return;
        float tf = walkerScript!.TF;
        transform.localScale = spline.GetScale(tf);
        Vector4 v = spline.GetUserValue(0, tf);
        // Opacity stays the material's own: our renderer draws alpha 0 as invisible.
        if (mMat is not null) mMat.color = new Color(v.X, v.Y, v.Z, mMat.color.a);
    }
}
