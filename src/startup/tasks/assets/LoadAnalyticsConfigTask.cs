using Tessary.Service;

namespace Tessary.Caldrin;

/// <summary>Hands the server's table of analytics events to the provider.</summary>
public sealed class LoadAnalyticsConfigTask() : RemoteSettingsTask<AnalyticConfig>("analyticConfig.json")
{
    protected override void Apply(AnalyticConfig settings) => BrisanoAnalyticsProvider.Instance?.AddEventFilterData(settings);

    protected override AnalyticConfig Sample() => new() { data = new() { ["adv_action"] = 50, ["user_data"] = 60 } };
}
