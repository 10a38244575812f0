/*
 * Checks that disposing a scene flow freezes the scene's tweens midway, spares those with the
 * global ID and cancels the flow's token.
 */
using Quorvex.Engine.Tweening;

namespace Quorvex.Framework.Tests.Flow;

public sealed class SceneFlowTests : HostTest
{
    [Fact]
    public void Disposing_a_scene_flow_stops_its_tweens_where_they_are_and_cancels_its_token()
    {
        float global = 0f, local = 0f;
        var completed = false;
        Tween.To(() => global, v => global = v, 1f, 1f).SetId(SceneTweens.GlobalId);
        Tween.To(() => local, v => local = v, 1f, 1f).SetId("Scene").OnComplete(() => completed = true);
        var flow = new BaseSceneFlowManager();
        var token = flow.token;
        var resumed = false;
        Host.Start(async () =>
        {
            // The wait asks for ten seconds but far less time passes, so resumed can become true
            // only if cancellation ends the wait, and ends it without throwing.
            await token.WaitForSeconds(10f);
            resumed = true;
        });
        Step(30);

        flow.Dispose();
        var stoppedAt = local;
        Step(60);

        Assert.True(resumed);
        Assert.Equal(1f, global);
        Assert.Equal(stoppedAt, local);
        Assert.InRange(stoppedAt, 0.1f, 0.9f);
        Assert.False(completed);
    }
}
