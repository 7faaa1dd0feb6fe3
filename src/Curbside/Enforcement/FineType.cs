/*
 * Numbers each violation for use as an array index: SignFineInfo.TruePrice casts the value to int
 * to read fineAmounts, so renumbering a member changes its price.
 */
namespace Curbside.Enforcement;

/// <summary>The 25 parking violations; the value indexes the fine texts and amounts.</summary>
public enum FineType
{
    /// <summary>
    /// Being zero, this is what a Fine made without an argument holds.
    /// </summary>
    SideWalkParking = 0,
    OverStayParking = 1,
    HandicappedParking = 2,
    WrongDayParking = 3,
    LoudMusic = 4,
    NoTaxiParking = 5,
    TaxiStopParking = 6,
    NoTruckParking = 7,
    BusStopParking = 8,
    StudentParkingOnly = 9,
    PermitParkingOnly = 10,
    VisitorParkingOnly = 11,
    OnlyHumanParking = 12,
    FireHydrantParking = 13,
    BikeLaneParking = 14,
    PayParking = 15,
    NoSpaceCraftParking = 16,
    NoMoonWalk = 17,
    NoFormula1Parking = 18,
    NoDirtyParking = 19,
    WrongColor = 20,
    WrongDirection = 21,
    NoEntranceParking = 22,
    NoTolvaring = 23,
    NoF16Parking = 24,
}
