/*
 * Switches an object on and, after a wait in scaled game time, off again.
 */
using Quorvex;
using Quorvex.Engine;

/// <summary>Shows a scene object for a while; nobody awaits it.</summary>
public static class SceneObjectExtensions
{
    public static void ActiveForDuration(this GameObject sceneObject, float duration) =>
        ShowForAsync(sceneObject, duration).Forget("ActiveForDuration");

    private static async Task ShowForAsync(GameObject sceneObject, float duration)
    {
        var token = sceneObject.DestroyToken;
        if (!sceneObject.IsAlive)
        {
            return;
        }
        sceneObject.SetActive(true);
        await token.WaitForSeconds(duration);
        // Destroying the object ends the wait early and without an exception, so it must be
        // checked again before it is touched.
        if (sceneObject.IsAlive)
        {
            sceneObject.SetActive(false);
        }
    }
}
