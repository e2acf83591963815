using Microsoft.Extensions.Diagnostics.HealthChecks;

namespace Zelvira.SettingsServer;

/// <summary>
/// Healthy while the latest document is served; degraded (still answering, with the last good
/// document) while a change to the file is refused, so a monitor notices a broken deploy.
/// </summary>
internal sealed class SettingsDocumentHealthCheck(ISettingsDocumentSource source) : IHealthCheck
{
    public Task<HealthCheckResult> CheckHealthAsync(HealthCheckContext context, CancellationToken cancellationToken = default) =>
        Task.FromResult(source.Rejection is { } rejection
            ? HealthCheckResult.Degraded("The latest change to the settings document was refused: " + rejection)
            : HealthCheckResult.Healthy());
}
