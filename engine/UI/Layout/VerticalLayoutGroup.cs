/*
 * Runs the shared linear layout downwards, first child on top.
 */
namespace Quorvex.Engine.UI;

public sealed class VerticalLayoutGroup() : LinearLayoutGroup(vertical: true);
