/*
 * Loads a hero prefab under this node and swaps it when the wanted path changes. OnEnabled picks a
 * path and only raises a flag, which OnFrame turns into one Load; SetSexChange starts Load
 * directly. Both record their choice in previousPath, so enabling the node again with the same
 * path loads nothing. Load waits for the asset, replaces the handle in tomObj, places the hero and
 * starts its animation.
 */
using System.Collections;
using Tessary.Data;

namespace Tessary.Caldrin;

/// <summary>Loads the hero as its child: the heroine, if it is asked to follow the level and the level is hers.</summary>
public sealed class TomControl : Component
{
    /// <summary>The hero's offset from this node.</summary>
    public Vector3 initPos;

    public string initAniName = "";
    public float scale = 1;
    public string prefabPath = "Tom/JaneSkinObj";
    public string janePath = "Tom/JaneSkinObj";
    public bool useCurrentLevelSkin;

    private AssetHandle<Node>? tomObj;
    private string? previousPath;
    private bool pendingSkinChanged;
    private bool isJane;

    public static TomControl? instance => SceneInstance<TomControl>.Registered;

    /// <summary>
    /// A null anywhere along this chain compares unequal to Jane, so without a view model or a
    /// current level the answer is false and prefabPath is used.
    /// </summary>
    private static bool IsJanesLevel =>
        ViewModelManager.Instance?.GetViewModel<LevelViewModel>()?.CurrentLevel?.NestData.LevelType == LevelType.Jane;

    public void SetSexChange(bool isGirl)
    {
        Log.Debug($"{isJane}:{isGirl}");
        if (isJane == isGirl)
            return;
        (isJane, previousPath) = (isGirl, isGirl ? janePath : prefabPath);
        Log.Debug(previousPath);
        StartRoutine(Load(previousPath));
    }

    protected override void OnCreated() => SceneInstance<TomControl>.Register(this);

    protected override void OnEnabled()
    {
        var path = useCurrentLevelSkin && IsJanesLevel ? janePath : prefabPath;
        if (path == previousPath)
            return;
        tomObj?.Release();
        (previousPath, pendingSkinChanged) = (path, true);
    }

    protected override void OnFrame()
    {
        if (!pendingSkinChanged)
            return;
        pendingSkinChanged = false;
        StartRoutine(Load(previousPath!));
    }

    private IEnumerator Load(string key)
    {
        var loading = Assets.InstantiateAsync(key, Node);
        yield return loading;
        if (loading.Result is not { } hero)
        {
            Log.Error($"Instantiate level {key} failed");
            yield break;
        }

        // Released only once the replacement has arrived: after SetSexChange the previous hero
        // stays during the wait, and a failed load leaves that handle untouched.
        tomObj?.Release();
        tomObj = loading;
        hero.Position = Node.Position + Vector3.TransformNormal(initPos, Node.WorldToLocal);
        (hero.LocalRotation, hero.LocalScale) = (Quaternion.Identity, new Vector3(scale));
        // A prefab without a skeletal figure is still placed and scaled, but gets no animation.
        if (hero.GetInChildren<ISkeletal>() is not { } figure)
            yield break;
        figure.StartingAnimation = initAniName;

        // The heroine's second cheer is spelt differently from the hero's.
        var isHerCheer = figure.IsHeroine() && initAniName.StartsWith("Win02", StringComparison.Ordinal);
        if (figure.Skeleton is not null)
            figure.Play(isHerCheer ? "Win_02" : initAniName, loop: true);
    }
}
