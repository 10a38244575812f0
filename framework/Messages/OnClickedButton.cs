/*
 * Carries a string ID that handlers can tell buttons apart by.
 */
namespace Quorvex;

public readonly record struct OnClickedButton(string ID);
