#define SKINNED
