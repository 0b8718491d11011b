/*
 * Keeps the menu scene's view models in one dictionary and pairs each entry with a source in
 * BindingManager. OnCreated fills both and initialises the models; OnDestroyed takes the sources
 * away and releases the models. In between, models can be looked up by type, and single ones added
 * or dropped. A separate table holds counter amounts by key and has no link to the view models.
 */
namespace Tessary.Caldrin;

/// <summary>
/// The menu scene's view models, each a binding source under its class's name. All are constructed before the first is
/// initialised, so any can look up any other.
/// </summary>
public sealed class ViewModelManager : Component
{
    public Node? sceneCamera;

    /// <summary>The view models that are components of the scene.</summary>
    public List<BindableComponent> behaviourViewModel = [];
    public Action? numberAnimationTrigger;

    /// <summary>
    /// The key is a bare class name: OnCreated takes it from the object's runtime type, the generic
    /// methods from typeof(T).Name. The two agree only when T is the concrete class, so asking for
    /// a base type finds none of the entries that OnCreated made.
    /// </summary>
    private readonly OrderedDictionary<string, IViewModel> viewModelDictionary = [];
    private readonly Dictionary<string, double> numberAnimationDic = [];

    public static ViewModelManager? Instance => SceneInstance<ViewModelManager>.Find();

    public bool InMainScene => sceneCamera is { IsActiveInScene: true };

    public T? GetViewModel<T>() where T : class, IViewModel => viewModelDictionary.GetValueOrDefault(typeof(T).Name) as T;

    /// <summary>
    /// Initialize runs here before the model is in the dictionary or a binding source, so
    /// GetViewModel cannot find it from inside its own Initialize. In OnCreated both come first.
    /// </summary>
    public void RegisterViewModel<T>(T vm) where T : IViewModel
    {
        if (viewModelDictionary.ContainsKey(typeof(T).Name))
        {
            Log.Warning($"{typeof(T).Name} already registered");
            return;
        }

        vm.Initialize();
        BindingManager.Instance.AddSource(vm, vm.ViewModel);
        viewModelDictionary.Add(typeof(T).Name, vm);
    }

    /// <summary>
    /// Releases the object passed in, not the one stored under the name, so the caller must pass
    /// the registered instance with the same T.
    /// </summary>
    public void UnegisterViewModel<T>(T vm) where T : IViewModel
    {
        if (!viewModelDictionary.ContainsKey(typeof(T).Name))
        {
            Log.Warning($"{typeof(T).Name} not valid");
            return;
        }

        vm.Release();
        BindingManager.Instance.RemoveSource(vm);
        viewModelDictionary.Remove(typeof(T).Name);
    }

    /// <summary>Stores how much a counter has yet to count up.</summary>
    public void AddAnimationNumber(string key, double number)
    {
        numberAnimationDic[key] = number;
        numberAnimationTrigger?.Invoke();
    }

    /// <summary>
    /// Changes only a key that AddAnimationNumber has stored, and does not fire the trigger. An
    /// unknown key is ignored, and GetAnimationNumber reads it as 0.
    /// </summary>
    public void UpdateAnimationNumber(string key, double number)
    {
        if (numberAnimationDic.ContainsKey(key))
            numberAnimationDic[key] = number;
    }

    public double GetAnimationNumber(string key) => numberAnimationDic.GetValueOrDefault(key);

    public void CollectBehaviourViewModel() =>
        behaviourViewModel = Stage.FindAll<BindableComponent>(includeInactive: true)
            .FindAll(component => component is IViewModel);

    protected override void OnCreated()
    {
        SceneInstance<ViewModelManager>.Register(this);
        Screens.Initialize();
        Boxes.Initalize();
        IViewModel[] all =
        [
            new RedPointViewModel(),
            .. behaviourViewModel.OfType<IViewModel>(),
            new ResultViewModel(),
            new LevelViewModel(),
            new GameSettingViewModel(),
            new SkinViewModel(),
            new NodeViewModel(),
            new GetRewardViewModel(),
            new PlayerViewModel(),
            new BookViewModel(),
            new MiniStatisticViewModel(),
        ];
        // Add throws on a name already present, so two scene components of one class would stop
        // the start here, before any model is initialised.
        foreach (var viewModel in all)
            viewModelDictionary.Add(viewModel.ViewModel, viewModel);
        // Follows the array's order: RedPointViewModel first, then the scene's components, then
        // the rest. A model may look up a later one, but that one is not initialised yet.
        foreach (var viewModel in all)
        {
            BindingManager.Instance.AddSource(viewModel, viewModel.ViewModel);
            viewModel.Initialize();
        }

        Time.Scale = 1;
    }

    protected override void OnDestroyed()
    {
        foreach (var viewModel in viewModelDictionary.Values)
        {
            BindingManager.Instance.RemoveSource(viewModel);
            viewModel.Release();
        }

        SceneInstance<ViewModelManager>.Unregister(this);
    }
}
