/*
 * Selects the outlines, width and wheel measurements that CarShape.For returns.
 */
namespace Peregrine.Content.Models.Vehicles;

public enum CarBody
{
    Sedan,
    Hatchback,
    Van,
}
