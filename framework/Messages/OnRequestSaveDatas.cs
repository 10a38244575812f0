/*
 * Has no fields, so it cannot report a result back.
 */
namespace Quorvex;

public readonly record struct OnRequestSaveDatas;
