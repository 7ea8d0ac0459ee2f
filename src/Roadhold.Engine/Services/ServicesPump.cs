namespace Roadhold.Engine.Services;

/// <summary>
/// Every world carries one: after the frame's updates it pumps the advert service, which is where
/// advert results reach the game. The service is read each frame because it can be swapped.
/// </summary>
internal sealed class ServicesPump : IWorldSystem
{
    public void AfterFixedStep(World world)
    {
    }

    public void AfterUpdate(World world)
    {
        if (world.Services.Ads is IFramePumped ads)
        {
            ads.Pump(world.Time.UnscaledDeltaTime);
        }
    }
}
