/*
 * Selects a banner's screen edge; ADMediationX treats values other than TopCenter as BottomCenter.
 */
namespace Quorvex;

public enum BannerPosition
{
    BottomCenter = 0,
    TopCenter = 1,
}
