/*
 * Runs the shared linear layout with x as its main axis.
 */
namespace Quorvex.Engine.UI;

public sealed class HorizontalLayoutGroup() : LinearLayoutGroup(vertical: false);
