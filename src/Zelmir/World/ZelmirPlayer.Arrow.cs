/*
 * Keeps an arrow under the player turned towards a target and a light standing at it.
 * SetTaskTarget loads or reuses both nodes, InputControlMove has the arrow turned after each step,
 * and HideArrow destroys both.
 */
namespace Zelmir;

// The arrow at the player's feet, and the light over the place that it points at.
public sealed partial class ZelmirPlayer
{
    public Node? taskArrow { get; private set; }

    public Node? buildLight { get; private set; }

    public Vector3 targetPos { get; private set; }

    public void SetTaskTarget(Vector3 targetPos)
    {
        var resources = ResourceManager.Instance;
        // OrNull makes a destroyed node count as missing, so that it is loaded again instead of
        // reused.
        taskArrow = taskArrow.OrNull() ?? resources.LoadSceneNode(UIDef.TaskArrow, Node);
        taskArrow?.LocalPosition = Vector3.Zero;
        buildLight = buildLight.OrNull() ?? resources.LoadSceneNode(UIDef.BuildLight, BendingWorldManager.Instance.ground.Node);
        buildLight?.Position = targetPos;
        this.targetPos = targetPos;
    }

    public void HideArrow()
    {
        Util.DestroySceneNode(taskArrow);
        Util.DestroySceneNode(buildLight);
        taskArrow = buildLight = null;
    }

    private void UpdateTaskArrow()
    {
        if (taskArrow.Exists())
        {
            // Taking the arrow's own height keeps it level when it turns.
            targetPos = targetPos.WithY(taskArrow.Position.Y);
            taskArrow.LookAt(targetPos);
        }
    }
}
