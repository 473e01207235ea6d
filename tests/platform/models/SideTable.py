# The hand-checked editor model of the model tests: a side table made in Blender 3.4 and exported as glTF 2.0.
# Remake it with: blender -b --factory-startup --python SideTable.py -- SideTable.glb
import bpy, sys
bpy.ops.wm.read_factory_settings(use_empty=True)

def material(name, hex_rgb, tint=None, emission=0.0):
    m = bpy.data.materials.new(name)
    m.use_nodes = True
    bsdf = m.node_tree.nodes["Principled BSDF"]
    # Blender keeps linear colours; the picker's hex is the display colour.
    def lin(c):
        return c / 12.92 if c <= 0.04045 else ((c + 0.055) / 1.055) ** 2.4
    rgb = [lin(int(hex_rgb[i:i + 2], 16) / 255) for i in (1, 3, 5)]
    bsdf.inputs["Base Color"].default_value = (*rgb, 1.0)
    if emission:
        bsdf.inputs["Emission"].default_value = (1, 1, 1, 1)
        bsdf.inputs["Emission Strength"].default_value = emission
    if tint is not None:
        m["tint"] = tint
    return m

wood = material("Wood", "#A97C5B", tint=1.0)
dark = material("DarkWood", "#7A5640")
brass = material("Brass", "#FFCA28", emission=0.3)

def box(name, loc, size, mat, parent=None):
    bpy.ops.mesh.primitive_cube_add(size=1, location=loc)
    o = bpy.context.active_object
    o.name = name
    o.scale = size
    o.data.materials.append(mat)
    if parent is not None:
        o.parent = parent
    return o

# Blender is z-up with the front facing -y; the exporter turns it to glTF's y-up, front +z.
top = box("Top", (0, 0, 0.72), (0.8, 0.5, 0.06), wood)
for i, (x, y) in enumerate([(-0.35, -0.2), (0.35, -0.2), (-0.35, 0.2), (0.35, 0.2)]):
    box("Leg", (x, y, 0.35), (0.05, 0.05, 0.7), dark)
drawer = box("Drawer", (0, -0.2, 0.6), (0.6, 0.1, 0.12), wood)
bpy.ops.mesh.primitive_uv_sphere_add(radius=0.03, location=(0, -0.27, 0.6), segments=12, ring_count=6)
knob = bpy.context.active_object
knob.name = "Knob"
knob.data.materials.append(brass)
knob.parent = drawer
knob.matrix_parent_inverse = drawer.matrix_world.inverted()

bpy.ops.export_scene.gltf(filepath=sys.argv[-1], export_format="GLB", export_extras=True, export_apply=False, export_yup=True)
