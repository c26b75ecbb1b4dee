namespace Nuvaro.Content;

/// <summary>
/// The key of every sentence unit: its subject and predicate words joined by "_".
/// Values travel between players in unit ids, so the order is fixed: add nothing, move nothing.
/// </summary>
public enum Oracion
{
    // 0
    LA_GATA_ESTÁ_SUCIA,
    // 1
    ESE_PERRO_ESTÁ_GORDO,
    // 2
    LA_MESA_ES_CUADRADA,
    // 3
    ESA_TAZA_ESTÁ_QUEBRADA,
    // 4
    ESTA_SILLA_ES_REDONDA,
    // 5
    LA_CASA_ES_ROJA,
    // 6
    ESTE_LIBRO_ESTÁ_VIEJO,
    // 7
    LA_PLAYA_ES_LARGA,
    // 8
    MI_PUEBLO_ES_PEQUEÑO,
    // 9
    EL_AEROPUERTO_ES_GRANDE,
    // 10
    EL_BOSQUE_ES_VERDE,
    // 11
    MI_ESCUELA_ES_GRANDE,
    // 12
    AQUEL_RESTAURANTE_ES_ELEGANTE,
    // 13
    LOLA_ESTÁ_ENFERMA,
    // 14
    CANADÁ_ES_UN_PAÍS_GRANDE,
    // 15
    ESA_MAMÁ_CARIÑOSA_ABRAZA_A_SU_NIÑA,
    // 16
    LA_NIÑA_JUEGA_CON_UNA_MUÑECA_BONITA,
    // 17
    MI_MAESTRA_ESCRIBE_EN_LA_PIZARRA_BLANCA,
    // 18
    EL_POLICÍA_MANEJA_UN_CARRO_GRANDE,
    // 19
    MI_BEBÉ_LLORA_CUANDO_ESTÁ_CANSADO,
    // 20
    MI_ABUELA_COCINA_UNA_CENA_SABROSA,
    // 21
    EL_CABALLO_NEGRO_SALTA_BIEN,
    // 22
    EL_OSO_CAMINA_CON_LA_PATA_HERIDA,
    // 23
    ESE_PÁJARO_PEQUEÑO_VUELA_MUY_ARRIBA,
    // 24
    EL_LÁPIZ_AZUL_PINTA_MAL,
    // 25
    ANA_COCINA_UN_PASTEL_MUY_RICO,
    // 26
    PEDRO_PATINA_SOBRE_HIELO_DURO,
    // 27
    JUAN_DUERME_EN_SU_HERMOSA_CAMA,
    // 28
    FIDO_LADRA_CUANDO_ESTÁ_ASUSTADO,
    // 29
    VENEZUELA_ES_CALUROSA,
}
